/*
 * Checks that very short or badly timed key presses and clicks still reach the right window. Input
 * is scripted and frames are run by hand, so each test decides exactly which events fall into the
 * same frame. A frame count between two inputs is therefore part of the case, while the longer
 * runs in seconds only let windows finish opening or closing. The driving tests work on a
 * GameWorld with its HUD or mission screens, the last one on the real menu.
 */
using Orvane;
using Platform;
using UI;
using UI.Extensions;
using UI.Panels;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Tests.GameScreens;
using Velmora.Tests.Kit;
using Velmora.Tests.MenuScreens;
using Velmora.Tests.MissionScreens;
using Velmora.Tests.UI;

namespace Velmora.Tests.InputTiming;

/// <summary>Taps shorter than a frame, and keys pressed while a window is on its way out, as a player makes them at a low frame rate.</summary>
public sealed class QuickTapTests
{
    /// <summary>
    /// Presses and releases the key before a single frame is run, so the game has just that frame
    /// to notice it. A second call lands in the very next frame.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.ScriptedInput.Tap(key);
        host.RunFrames(1);
    }

    [Fact]
    public void A_click_and_a_key_tapped_between_two_frames_open_the_map_and_leave_it()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var mapButton = UiDriver.Find(DrivingHud.MapButton).GetComponent<RectTransform>()!;
            // The pointer is placed one frame before the click, so the button is already under it
            // when the tap arrives.
            world.Host.ScriptedInput.MovePointer(Screen.ToWindow(mapButton.GetScreenRect().Center));
            world.Host.RunFrames(1);

            world.Host.ScriptedInput.Tap(MouseButton.Left);
            world.Host.RunSeconds(0.6f);
            Assert.Equal(GameState.Pause, hud.State);
            Assert.Equal(PauseWindowState.Map, hud.PauseWindow.State);

            Tap(world.Host, Key.Escape);
            world.Host.RunSeconds(0.6f);
            Assert.Equal(GameState.Game, hud.State);

            Tap(world.Host, Key.M);
            world.Host.RunSeconds(0.6f);
            Assert.Equal(PauseWindowState.Map, hud.PauseWindow.State);
            Assert.Equal(GameState.Pause, hud.State);
        }
        finally
        {
            // Runs even when an assertion fails, and before the world is disposed, because the
            // world is declared outside the try.
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void Esc_that_closes_the_map_does_not_pause_again_and_the_next_tap_in_the_following_frame_does()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            hud.Press(Key.M);
            Assert.Equal(GameState.Pause, hud.State);

            Tap(world.Host, Key.Escape);
            // Checked after one frame only: the Esc that closed the map must not also be taken by
            // the game window as a request to pause.
            Assert.Equal(GameState.Game, hud.State);
            // Back up and fading in: the next key reaches it.
            Assert.True(UiDriver.Find(DrivingHud.GameWindow).ActiveInHierarchy);

            Tap(world.Host, Key.Escape);
            world.Host.RunSeconds(0.6f);
            Assert.Equal(GameState.Pause, hud.State);
            // Esc from driving pauses on the settings page, while M pauses on the map, so the
            // state shows which key was obeyed.
            Assert.Equal(PauseWindowState.Settings, hud.PauseWindow.State);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void M_pressed_in_the_frame_the_briefing_starts_closing_opens_the_map()
    {
        using var world = new GameWorld();
        using var game = MissionScreensGame.Open(world);
        game.StartFromJournal(game.Story(MissionId.Mission1));
        world.Host.RunSeconds(2.6f);
        var button = UiDriver.Find(MissionScreensGame.Briefing + "/Card/Button").GetComponent<RectTransform>()!;
        world.Host.ScriptedInput.MovePointer(Screen.ToWindow(button.GetScreenRect().Center));
        world.Host.RunFrames(1);
        world.Host.ScriptedInput.Hold(MouseButton.Left);
        world.Host.RunFrames(1);

        // No frame is run between the release and the M tap, so the click that closes the briefing
        // and the key arrive together. Running a frame here would lose the case.
        world.Host.ScriptedInput.Release(MouseButton.Left);
        Tap(world.Host, Key.M);
        world.Host.RunSeconds(0.8f);

        Assert.Equal(GameState.Pause, game.State);
        Assert.True(UiDriver.IsShown(DrivingHud.MapContent));
    }

    /// <summary>
    /// With 0 the answer's release and Esc fall into the same frame; with 1 Esc comes in the frame
    /// after, while the question is on its way out. Both must leave the settings.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Esc_tapped_as_the_question_over_the_settings_closes_leaves_the_settings(int framesAfterAnswer)
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world);
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Settings));
        RealMenu.Settle(world);
        // ShowScreen is an extension method, so a bare object is enough to call it on.
        new object().ShowScreen(UIIDs.ConfirmPanel, new ConfirmPopupSettings { Title = "are_you_sure".Localize() });
        RealMenu.Settle(world);
        var answer = UiDriver.Find(RealMenu.Popups + "/Confirm Popup/Answers/Second Button").GetComponent<RectTransform>()!;
        world.Host.ScriptedInput.MovePointer(Screen.ToWindow(answer.GetScreenRect().Center));
        world.Host.RunFrames(1);
        world.Host.ScriptedInput.Hold(MouseButton.Left);
        world.Host.RunFrames(1);
        world.Host.ScriptedInput.Release(MouseButton.Left);
        world.Host.RunFrames(framesAfterAnswer);

        Tap(world.Host, Key.Escape);
        RealMenu.Settle(world);

        Assert.False(UiDriver.IsShown(RealMenu.Popups + "/Settings Window"));
        Assert.Equal(MenuStates.Menu, core.Get<DataMenuState>()!.State.Value);
    }
}
