/*
 * Checks the main menu's buttons against the real scene: when the journal can be opened, and where
 * the journal, garage and play buttons lead. Most of the tests start directly in the menu over a
 * prepared save. The play test instead begins at the startup scene and records scene loads,
 * because it follows the whole way from menu to city and times it.
 */
using Ads;
using Platform;
using Velmora.Loading;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Scenes;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.MenuScreens;

/// <summary>The main menu window: its three ways on.</summary>
public sealed class MenuWindowTests
{
    private const string Buttons = RealMenu.Windows + "/Menu Window/Card/Buttons";

    private static bool JournalOpens() => UiDriver.Find(Buttons + "/Journal Button").GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The ends of the range close the journal for different reasons: at 0 no mission has been
    /// completed, and at 30 no story mission is left to play.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(30, false)]
    public void The_journal_opens_once_a_story_mission_is_done_and_while_one_is_still_to_play(int completed, bool opens)
    {
        using var world = new GameWorld();

        RealMenu.Open(world, completedStoryMissions: completed);

        Assert.Equal(opens, JournalOpens());
    }

    [Fact]
    public void With_no_story_mission_left_the_journal_opens_only_for_a_mission_numbered_zero()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world, completedStoryMissions: 30);
        var data = core.Get<DataMissions>()!;
        // Confirms the starting condition: with all story missions done there is no current one,
        // so what opens the journal below is the added mission.
        Assert.Null(data.CurrentStoryMission);
        data.All = [.. data.All!, new Mission(Location.PlaceId.Place1, Location.PlaceId.Place2, null, id: MissionId.None)];

        // The mission was added while the menu was already up, so the test goes to the garage and
        // back to have the button's state worked out again.
        RealMenu.Send(new MenuStateSetEvent(MenuStates.Garage));
        world.Host.RunSeconds(0.8f);
        RealMenu.Send(new StatePreviousEvent());
        world.Host.RunSeconds(0.8f);

        Assert.True(JournalOpens());
    }

    [Fact]
    public void The_journal_button_opens_the_journal_of_completed_missions()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world, completedStoryMissions: 2);

        UiDriver.Click(world.Host, Buttons + "/Journal Button");
        RealMenu.Settle(world);

        Assert.Equal(MenuStates.Journal, core.Get<DataMenuState>()!.State.Value);
        Assert.Equal(2, UiDriver.Find(RealMenu.Journal).GetComponent<JournalWindow>()!.Rows.Count);
        Assert.False(UiDriver.IsShown(RealMenu.Windows + "/Menu Window"));
    }

    [Fact]
    public void The_garage_button_goes_to_the_garage()
    {
        using var world = new GameWorld();
        var core = RealMenu.Open(world);

        UiDriver.Click(world.Host, Buttons + "/Garage Button");

        Assert.Equal(MenuStates.Garage, core.Get<DataMenuState>()!.State.Value);
    }

    [Fact]
    public void Play_waits_half_a_second_then_goes_through_the_transit_scene_to_the_city()
    {
        using var world = new GameWorld();
        // The probe is created before the first load so that its record of started scenes is
        // complete.
        using var probe = new LoadingProbe();
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Startup);
        var loading = () => SceneObject.Find("Loading")!.GetComponentInChildren<LoadingScreen>(includeInactive: true)!;
        // The buttons can be present while the loading screen still covers them, so both
        // conditions must hold before clicking.
        Assert.True(world.Host.RunUntil(() => UiDriver.IsShown(Buttons) && !loading().IsShowing, 1500), "the menu never came up");

        UiDriver.Click(world.Host, Buttons + "/Start Button");
        var pressed = Time.UnscaledElapsedTime;
        // The second press falls within the half second wait and must not start another load: the
        // list below allows exactly one start of the game scene.
        UiDriver.Click(world.Host, Buttons + "/Start Button");

        Assert.Equal([SceneCatalog.Menu, SceneCatalog.Game], probe.Started);
        Assert.True(world.Host.RunUntil(() => probe.Loaded.Any(l => l.Scene == SceneCatalog.Game), 3000), "the city never loaded");
        // Last picks the newest transit load, since one from before the press would give a
        // negative time. The upper limit of 0.6 leaves room for the frames around the half second
        // wait.
        Assert.InRange(probe.Loaded.Last(l => l.Scene == SceneCatalog.Transit).Time - pressed, 0.45, 0.6);
        Assert.Equal(SceneCatalog.Game, SceneManager.ActiveScene!.BuildIndex);
    }
}
