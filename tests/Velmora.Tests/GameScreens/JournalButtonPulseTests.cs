/*
 * Follows the journal button's scale in the running driving scene to tell whether it pulses.
 * LargestScaleOver advances the game and returns the peak, which is above 1 for a pulsing button
 * and exactly 1 for a still one. The tests cover the pulse before the journal is opened, its end
 * once the button is pressed, and a start with the flag already stored.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.GameScreens;

public sealed class JournalButtonPulseTests
{
    private static Vector3 JournalButtonScale => UiDriver.Find(DrivingHud.JournalButton).Transform.LocalScale;

    /// <summary>
    /// Runs one frame at a time and samples after each, since a single reading could fall anywhere
    /// in the pulse. It moves the game's time forward, so calls are not repeatable readings of one
    /// moment.
    /// </summary>
    private static float LargestScaleOver(DrivingHud hud, float seconds)
    {
        var largest = 0f;
        for (var t = 0f; t < seconds; t += hud.Host.FrameStep)
        {
            hud.Host.RunFrames(1);
            largest = MathF.Max(largest, JournalButtonScale.X);
        }
        return largest;
    }

    [Fact]
    public void Until_the_journal_is_opened_its_button_pulses_whenever_the_driving_window_is_up()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            // Sampling by frames can miss the very top of the pulse, so a peak from 1.25 passes.
            // The upper bound leaves a little room for rounding above 1.3.
            Assert.InRange(LargestScaleOver(hud, 1.2f), 1.25f, 1.3001f);

            hud.Click(DrivingHud.PauseButton);
            Assert.Equal(Vector3.One, JournalButtonScale);
            // A scale of one could also be a passing moment of a running pulse, so the tween
            // itself must be gone too.
            Assert.False(Tweening.Tween.IsTweening(UiDriver.Find(DrivingHud.JournalButton)));

            hud.Click(DrivingHud.BackButton);
            Assert.InRange(LargestScaleOver(hud, 1.2f), 1.25f, 1.3001f);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void Pressing_the_journal_button_opens_the_journal_stores_the_flag_and_the_pulse_never_returns()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);

            hud.Click(DrivingHud.JournalButton);
            Assert.Equal(GameState.Journal, hud.State);
            // The flag is read here as the number 1, under the same key that the next test writes
            // with SaveBool.
            Assert.Equal(1, Preferences.GetInt(GameWindow.TutorialDoneKey));
            Assert.Equal(Vector3.One, JournalButtonScale);

            // Going back shows the driving window again, the moment at which the pulse restarted
            // in the test above. The stored flag must now prevent that.
            hud.Send(new StatePreviousEvent());
            Assert.Equal(GameState.Game, hud.State);
            Assert.True(UiDriver.IsShown(DrivingHud.GameWindow));
            Assert.Equal(1f, LargestScaleOver(hud, 1.2f));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void With_the_tutorial_done_in_an_earlier_run_the_button_keeps_still()
    {
        using var world = new GameWorld();
        try
        {
            // Stored before the scene is opened, as it would be when left by an earlier run.
            Orvane.Storage.SaveBool(GameWindow.TutorialDoneKey, true);
            var hud = DrivingHud.Open(world);

            Assert.Equal(1f, LargestScaleOver(hud, 1.2f));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
