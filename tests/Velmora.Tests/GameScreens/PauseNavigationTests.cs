/*
 * Walks the player between driving and the tabs of the pause window by on-screen buttons, by
 * keyboard and by state events sent directly. Two shared checks describe the only outcomes most
 * steps accept: paused on one given tab, or back to driving. Each test opens its own world and HUD
 * and resets the HUD in a finally block, so the order of the tests does not matter to their steps.
 */
using Platform;
using UI;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class PauseNavigationTests
{
    /// <summary>
    /// Compares the three contents and the three switches with the wanted tab, so one call proves
    /// both that the tab is on and that the others are off. For Map, the map content and map switch
    /// must be true and the other four values false. The time scale is not part of this check.
    /// </summary>
    private static void AssertOnTab(DrivingHud hud, PauseWindowState tab)
    {
        Assert.Equal(GameState.Pause, hud.State);
        Assert.True(UiDriver.IsShown(DrivingHud.Pause));
        Assert.False(UiDriver.IsShown(DrivingHud.GameWindow));
        Assert.False(UiDriver.IsShown(DrivingHud.PauseButton), "the top bar offers no pause button while paused");
        Assert.Equal(tab == PauseWindowState.Settings, UiDriver.IsShown(DrivingHud.SettingsContent));
        Assert.Equal(tab == PauseWindowState.Map, UiDriver.IsShown(DrivingHud.MapContent));
        Assert.Equal(tab == PauseWindowState.Journal, UiDriver.IsShown(DrivingHud.JournalContent));
        Assert.Equal(tab == PauseWindowState.Settings, hud.PauseWindow.settingsSwitcher!.IsOn);
        Assert.Equal(tab == PauseWindowState.Map, hud.PauseWindow.mapSwitcher!.IsOn);
        Assert.Equal(tab == PauseWindowState.Journal, hud.PauseWindow.journalSwitcher!.IsOn);
    }

    /// <summary>
    /// The counterpart of AssertOnTab: besides the windows and the pause button it requires a time
    /// scale of 1, so a resume that leaves the game frozen fails here.
    /// </summary>
    private static void AssertDriving(DrivingHud hud)
    {
        Assert.Equal(GameState.Game, hud.State);
        Assert.True(UiDriver.IsShown(DrivingHud.GameWindow));
        Assert.True(UiDriver.IsShown(DrivingHud.PauseButton));
        Assert.False(UiDriver.IsShown(DrivingHud.Pause));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_button_opens_the_settings_tab_and_back_returns_to_driving()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);

            hud.Click(DrivingHud.PauseButton);
            AssertOnTab(hud, PauseWindowState.Settings);
            // AssertOnTab leaves the clock out, so the stop is checked here.
            Assert.Equal(0f, Time.TimeScale);

            hud.Click(DrivingHud.BackButton);
            AssertDriving(hud);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_map_button_ends_on_the_map_tab_and_back_returns_to_driving()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);

            // Pressed while driving, so this one click must both pause the game and pick the map
            // instead of the settings tab.
            hud.Click(DrivingHud.MapButton);
            AssertOnTab(hud, PauseWindowState.Map);

            hud.Click(DrivingHud.BackButton);
            AssertDriving(hud);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_tab_buttons_turn_the_pause_window_from_tab_to_tab()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            hud.Click(DrivingHud.PauseButton);

            // The tabs are visited in the order map, journal, settings, so the last step also
            // proves that the tab shown at opening can be reached again.
            hud.Click(DrivingHud.MapTab);
            AssertOnTab(hud, PauseWindowState.Map);
            hud.Click(DrivingHud.JournalTab);
            AssertOnTab(hud, PauseWindowState.Journal);
            hud.Click(DrivingHud.SettingsTab);
            AssertOnTab(hud, PauseWindowState.Settings);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void On_the_keyboard_escape_pauses_and_resumes_and_M_opens_the_map()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);

            hud.Press(Key.Escape);
            AssertOnTab(hud, PauseWindowState.Settings);
            // The same key now resumes, because the game is already paused.
            hud.Press(Key.Escape);
            AssertDriving(hud);

            hud.Press(Key.M);
            AssertOnTab(hud, PauseWindowState.Map);
            // Escape must leave the pause from the map tab as well, not only from the settings tab
            // it opens itself.
            hud.Press(Key.Escape);
            AssertDriving(hud);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    /// <summary>
    /// These states share the stopped clock and the hidden driving controls, while the top bar
    /// itself stays. Only Pause may show the pause window, which the comparison with the state
    /// checks for the other four.
    /// </summary>
    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.MissionCompleted)]
    [InlineData(GameState.MissionFailed)]
    [InlineData(GameState.Settings)]
    [InlineData(GameState.Journal)]
    public void Every_state_but_driving_stops_time_and_takes_the_driving_window_and_pause_button_away(GameState state)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);

            // The event sets the state without any button, so states that have no button on the
            // driving HUD can be tested in the same way.
            hud.Send(new GameStateSetEvent(state));

            Assert.Equal(0f, Time.TimeScale);
            Assert.False(UiDriver.IsShown(DrivingHud.GameWindow));
            Assert.True(UiDriver.IsShown(DrivingHud.TopBar));
            Assert.False(UiDriver.IsShown(DrivingHud.PauseButton));
            Assert.Equal(state == GameState.Pause, UiDriver.IsShown(DrivingHud.Pause));

            // Going back to Game must undo whatever the tested state changed, including the time
            // scale.
            hud.Send(new GameStateSetEvent(GameState.Game));
            AssertDriving(hud);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
