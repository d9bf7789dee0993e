/*
 * Exercises the settings tab of the pause window: graphics levels, volume sliders and the buttons
 * that open web pages. The tests look at both sides of a setting, the control the player sees and
 * the value the game uses, and for graphics also the saved game data. Values changed before the
 * window opens must show at opening, and values changed in the window must reach the settings.
 */
using Orvane;
using Platform;
using Velmora.Game.UI;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class PauseSettingsTests
{
    private const string Left = DrivingHud.SettingsContent + "/Left";
    private const string Right = DrivingHud.SettingsContent + "/Right";

    /// <summary>
    /// Reads the three graphics switches as one tuple, so a comparison catches a second mark left
    /// on as well as a missing one.
    /// </summary>
    private static (bool Min, bool Mid, bool Max) Marked(PauseWindow pause) =>
        (pause.minGraphicSwitcher!.IsOn, pause.midGraphicSwitcher!.IsOn, pause.maxGraphicSwitcher!.IsOn);

    /// <summary>
    /// Six quality levels share three buttons: 0 and 1 mark low, 2 marks medium, and 3 to 5 mark
    /// high. Level 3, for example, expects (false, false, true).
    /// </summary>
    [Theory]
    [InlineData(5, false, false, true)]
    [InlineData(4, false, false, true)]
    [InlineData(3, false, false, true)]
    [InlineData(2, false, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(0, true, false, false)]
    public void The_graphics_level_in_use_is_marked_when_the_pause_window_opens(int level, bool min, bool mid, bool max)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            // The level is set after the HUD is built but before the pause window opens, so the
            // mark has to be worked out at opening.
            QualitySettings.Level = level;

            hud.Click(DrivingHud.PauseButton);

            Assert.Equal((min, mid, max), Marked(hud.PauseWindow));
            Assert.Equal(min, UiDriver.IsShown(Left + "/Low Graphics Button/Chosen"));
            Assert.Equal(max, UiDriver.IsShown(Left + "/High Graphics Button/Chosen"));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    /// <summary>
    /// The buttons apply levels 0, 2 and 4, so a level such as 1 or 3 can be marked at opening but
    /// is not set by a click here.
    /// </summary>
    [Theory]
    [InlineData("Low Graphics Button", 0)]
    [InlineData("Medium Graphics Button", 2)]
    [InlineData("High Graphics Button", 4)]
    public void Choosing_a_graphics_level_marks_only_it_and_applies_it(string button, int level)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var chosen = new Recorder<QualitySetEvent>();
            // The recorder joins before the window opens. The list it collects must hold exactly
            // one value, so an event sent by merely opening the window would fail the test too.
            hud.Core.Add(chosen);
            hud.Click(DrivingHud.PauseButton);

            hud.Click(Left + "/" + button);

            Assert.Equal([(ushort)level], chosen.Seen.ConvertAll(e => e.Value));
            Assert.Equal(level, QualitySettings.Level);
            // With level 2 the expected tuple is (false, true, false), so the earlier mark must be
            // gone.
            Assert.Equal((level == 0, level == 2, level == 4), Marked(hud.PauseWindow));
            Assert.Equal((ushort)level, LocalStorage.GameData!.GraphicLevel);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_volume_sliders_show_the_settings_and_write_what_the_player_sets()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            // Set before the window opens, so the slider must take up the current value and not
            // one from when the HUD was built.
            GameSettings.SoundVolume.Value = 0.8f;
            hud.Click(DrivingHud.PauseButton);
            var music = hud.PauseWindow.musicWidget!.Slider!;
            var sound = hud.PauseWindow.soundWidget!.Slider!;
            Assert.Equal(0.8f, sound.Value);

            UiDriver.Click(hud.Host, Left + "/Music/Slider");
            Assert.Equal(music.Value, GameSettings.MusicVolume.Value);
            // The range accepts a click near the middle of the slider without tying the test to an
            // exact pixel; the line above already requires slider and setting to agree.
            Assert.InRange(GameSettings.MusicVolume.Value, 0.4f, 0.6f);
            // Now the change comes from the setting while the window is open, and the slider must
            // follow within one frame.
            GameSettings.SoundVolume.Value = 0.25f;
            hud.Host.RunFrames(1);
            Assert.Equal(0.25f, sound.Value);

            // Closed, the window no longer follows the settings.
            hud.Click(DrivingHud.BackButton);
            GameSettings.SoundVolume.Value = 0.6f;
            Assert.Equal(0.25f, sound.Value);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_privacy_policy_and_the_music_author_open_their_web_pages()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            hud.Click(DrivingHud.PauseButton);

            hud.Click(Right + "/Policy Button");
            hud.Click(Right + "/Music Author Button");

            // The whole list is compared, so the pages must be opened once each and in the order
            // of the clicks.
            Assert.Equal([WebPages.Links.PrivacyPolicy, WebPages.Links.MusicAuthor], WebAddress.OpenedWhileHeadless);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
