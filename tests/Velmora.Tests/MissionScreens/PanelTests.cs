/*
 * Checks when the checklist and the clock appear over the road, what they read and when they hide.
 * Each test starts a story mission as the journal does, closes its briefing where driving is
 * needed, and moves the game by stopping the car in places or sending state events. Pausing and
 * resuming is used throughout to tell a panel that is hidden for a while from one that has no
 * mission to show.
 */
using Orvane;
using Velmora.Game;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;
using static Velmora.Tests.MissionScreens.MissionScreensGame;

namespace Velmora.Tests.MissionScreens;

/// <summary>The panels over the road: the checklist of an any-order delivery and the mission clock.</summary>
public sealed class PanelTests
{


    [Fact]
    public void The_stops_of_an_any_order_delivery_are_listed_once_picked_up_and_ticked_off_as_they_are_reached()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission7);
        // The expected row order: the extra places as the mission lists them, then the
        // destination.
        var stops = new[] { mission.AdditionalPlaces![0], mission.AdditionalPlaces[1], mission.DestinationPlace };
        game.StartFromJournal(mission);
        game.CloseBriefing();
        // Starting the mission is not enough; the list waits for the pick-up at the start place.
        Assert.False(IsShown(CheckList));

        game.StopIn(mission.StartPlace);

        Assert.True(IsShown(CheckList));
        var panel = UiDriver.Find(CheckList).GetComponent<CheckListPanel>()!;
        Assert.Equal(3, panel.Rows.Count);
        for (var i = 0; i < 3; i++)
        {
            // Rows are numbered from 1, so stops[0] reads "1." and its name. A fill of 0 means not
            // yet reached.
            Assert.Equal($"{i + 1}. {stops[i].GetPlaceWithThisId()!.Name.Localize()}", panel.Rows[i].Label!.Text);
            Assert.Equal(0f, panel.Rows[i].FillImage!.FillAmount);
        }

        // The middle stop is taken first, so a panel that ticked rows from the top down would fail
        // here.
        game.StopIn(stops[1]);

        Assert.Equal([0f, 1f, 0f], panel.Rows.Select(r => r.FillImage!.FillAmount));
        Assert.NotEqual(panel.Rows[0].Label!.Color, panel.Rows[1].Label!.Color);

        game.Send(new GameStateSetEvent(GameState.Pause));
        world.Host.RunSeconds(0.6f);
        Assert.False(IsShown(CheckList));
        game.Send(new GameStateSetEvent(GameState.Game));
        world.Host.RunSeconds(0.6f);
        Assert.True(IsShown(CheckList));

        // The destination is reached before the first extra stop and does not end the mission; the
        // last open stop does.
        game.StopIn(stops[2]);
        game.StopIn(stops[0]);

        Assert.Null(game.Missions.Current);
        Assert.False(IsShown(CheckList));
    }

    [Fact]
    public void A_delivery_in_fixed_order_shows_no_checklist()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission4);
        game.StartFromJournal(mission);
        game.CloseBriefing();

        // The same pick-up that brings up the checklist in an any-order delivery must leave it
        // hidden here.
        game.StopIn(mission.StartPlace);

        Assert.False(IsShown(CheckList));
    }

    [Fact]
    public void The_clock_of_a_timed_mission_counts_down_while_driving_and_hides_behind_windows_and_at_the_end()
    {
        using var world = new GameWorld();
        using var game = Open(world);
        var mission = game.Story(MissionId.Mission5);

        game.StartFromJournal(mission);

        Assert.True(IsShown(TimerPanelPath));
        Assert.Equal("240", Text(TimerPanelPath + "/Card/Time"));
        game.CloseBriefing();
        world.Host.RunSeconds(3f);
        // Time stands still behind the briefing, so only the 0.8 seconds after the click and these
        // 3 count: 240 - 3.8 = 236.2, shown as 236.
        Assert.Equal("236", Text(TimerPanelPath + "/Card/Time"));

        game.Send(new GameStateSetEvent(GameState.Pause));
        world.Host.RunSeconds(3f);
        Assert.False(IsShown(TimerPanelPath));
        game.Send(new GameStateSetEvent(GameState.Game));
        world.Host.RunSeconds(0.6f);
        Assert.True(IsShown(TimerPanelPath));
        // The three paused seconds must not count. Only 0.6 more have been driven, giving about
        // 235.6, which still rounds to 236; a clock running through the pause would read about
        // 233.
        Assert.Equal("236", Text(TimerPanelPath + "/Card/Time"));

        // One frame is enough for the panel to follow the value; 7.6 rounds up to 8 and is padded
        // to two digits.
        game.Core.Get<DataMissionTime>()!.TimeLeft.Value = 7.6f;
        world.Host.RunFrames(1);
        Assert.Equal("08", Text(TimerPanelPath + "/Card/Time"));

        game.Send(new MissionStopEvent(mission));
        world.Host.RunSeconds(0.6f);
        Assert.False(IsShown(TimerPanelPath));
        // Resuming after the mission has stopped must not bring the clock back.
        game.Send(new GameStateSetEvent(GameState.Pause));
        game.Send(new GameStateSetEvent(GameState.Game));
        world.Host.RunSeconds(0.6f);
        Assert.False(IsShown(TimerPanelPath));
    }

    [Fact]
    public void A_mission_without_a_time_limit_never_shows_the_clock()
    {
        using var world = new GameWorld();
        using var game = Open(world);

        game.StartFromJournal(game.Story(MissionId.Mission1));
        game.CloseBriefing();
        // Resuming is what shows a timed mission's clock again, so it is tried here too.
        game.Send(new GameStateSetEvent(GameState.Pause));
        game.Send(new GameStateSetEvent(GameState.Game));
        world.Host.RunSeconds(0.6f);

        Assert.False(IsShown(TimerPanelPath));
    }
}
