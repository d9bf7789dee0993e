/*
 * Checks the countdown of timed missions: when it runs, when it stands still, and when it fails
 * the mission. Each test builds its own MissionWorld, starts a mission through the journal events,
 * advances the host by game seconds and then reads the clock data and the event log. The scene has
 * to be started first, because the clock, the mission data and the log are all looked up in its
 * Core.
 */
using Orvane;
using Platform;
using Velmora.Missions;
using static Velmora.Location.PlaceId;

namespace Velmora.Tests.Missions;

public sealed class MissionClockTests
{
    /// <summary>
    /// Only the duration varies between the tests; 0 stands for a mission without a time limit.
    /// </summary>
    private static Mission Timed(float duration) => new(Place3, Place7, null, duration: duration, moneyReward: 100);

    [Fact]
    public void A_timed_mission_counts_down_in_game_time_and_fails_with_the_localized_reason()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        var mission = Timed(90f);

        world.StartFromJournal(mission);
        Assert.Equal(90f, world.Clock.TimeLeft.Value);
        Assert.True(world.Clock.IsCounting);

        world.Host.RunSeconds(30f);
        Assert.InRange(world.Clock.TimeLeft.Value, 59.9f, 60.1f);
        Assert.Empty(world.Log.Of<MissionFailedEvent>());

        // 30 + 60.1 = 90.1 seconds, just past the limit of 90, so rounding in the summed time
        // steps cannot leave the clock slightly above 0.
        world.Host.RunSeconds(60.1f);
        var failure = Assert.Single(world.Log.Of<MissionFailedEvent>());
        Assert.Same(mission, failure.Value);
        Assert.Equal("time_expired".Localize(), failure.Reason);
        Assert.Equal(0f, world.Clock.TimeLeft.Value);
        Assert.False(world.Clock.IsCounting);
        Assert.Null(world.Missions.Current);
        Assert.Same(mission, world.Missions.LastMission);
        // A failure clears Current but leaves the start place marked, and LastMission still names
        // the mission that failed.
        Assert.Equal([Place3], world.Missions.CurrentPlaces);

        // A clock that stayed active at 0 would send a second failure during these seconds.
        world.Host.RunSeconds(5f);
        Assert.Single(world.Log.Of<MissionFailedEvent>());
    }

    [Fact]
    public void The_clock_stands_still_while_the_time_scale_is_0()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.StartFromJournal(Timed(10f));
        world.Host.RunSeconds(4f);
        var left = world.Clock.TimeLeft.Value;

        // The scale is static state shared beyond this world, and it is set back to 1 below,
        // before the countdown goes on.
        Time.TimeScale = 0f;
        world.Host.RunSeconds(60f);
        Assert.Equal(left, world.Clock.TimeLeft.Value);
        Assert.Empty(world.Log.Of<MissionFailedEvent>());

        Time.TimeScale = 1f;
        // 4 + 6.1 = 10.1 seconds of running time exceed the limit of 10; the 60 seconds at scale 0
        // add nothing.
        world.Host.RunSeconds(6.1f);
        Assert.Single(world.Log.Of<MissionFailedEvent>());
    }

    [Fact]
    public void A_mission_without_a_time_limit_sets_the_clock_to_0_and_never_fails()
    {
        using var world = new MissionWorld();
        world.StartGameScene();

        world.StartFromJournal(Timed(0f));
        world.Host.RunSeconds(20f);

        Assert.Equal(0f, world.Clock.TimeLeft.Value);
        Assert.False(world.Clock.IsCounting);
        Assert.Empty(world.Log.Of<MissionFailedEvent>());
    }

    [Fact]
    public void An_untimed_mission_started_over_a_timed_one_is_not_failed_by_the_old_clock()
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.StartFromJournal(Timed(5f));

        // Starts without stopping the first mission; the 10 seconds that follow would outlast its
        // 5 if its countdown were still active.
        world.StartFromJournal(Timed(0f));
        world.Host.RunSeconds(10f);

        Assert.False(world.Clock.IsCounting);
        Assert.Empty(world.Log.Of<MissionFailedEvent>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completing_or_stopping_the_mission_stops_the_clock(bool complete)
    {
        using var world = new MissionWorld();
        world.StartGameScene();
        world.SpawnCar();
        var mission = Timed(30f);
        world.StartFromJournal(mission);
        world.Host.RunSeconds(10f);

        if (complete) world.Complete();
        else world.Core.SendGlobalEvent(new MissionStopEvent(mission));
        // Read after the mission has ended, with about 20 of 30 seconds left, so the next 30
        // seconds would reach 0 if the clock still ran.
        var left = world.Clock.TimeLeft.Value;
        world.Host.RunSeconds(30f);

        Assert.False(world.Clock.IsCounting);
        Assert.Equal(left, world.Clock.TimeLeft.Value);
        Assert.Empty(world.Log.Of<MissionFailedEvent>());
    }

    [Fact]
    public void Every_start_of_a_story_mission_gives_it_the_full_time_again()
    {
        using var world = new MissionWorld();
        LocalStorage.GameData = new GameData { LastStoryMissionId = 4 };
        world.StartGameScene();
        var story = world.StoryMission(MissionId.Mission5);
        Assert.Equal(240f, story.Duration);

        world.StartFromJournal(story);
        world.Host.RunSeconds(100f);
        // Without a reset the clock would show about 240 - 100 = 140 here.
        world.StartFromJournal(story);

        Assert.Equal(240f, world.Clock.TimeLeft.Value);
        Assert.True(world.Clock.IsCounting);
    }
}
