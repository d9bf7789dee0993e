/*
 * Sends mission events into an open game and checks that the tally sorts them into four counts, by
 * story or side and by completed or failed. The tally has to follow the scene before the events
 * are sent, as it counts what it hears.
 */
using Velmora.Desktop.Reporting;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Tests.Kit;
using Velmora.Tests.MissionScreens;

namespace Velmora.Tests.Desktop;

public sealed class MissionTallyTests
{
    [Fact]
    public void The_report_counts_story_and_side_missions_apart_and_follows_each_new_scene()
    {
        using var world = new GameWorld();
        using var game = MissionScreensGame.Open(world);
        var tally = new MissionTally();
        var side = new Mission(PlaceId.Place1, PlaceId.Place2, null, storyType: StoryType.Side);

        tally.Follow();
        tally.Follow();
        game.Send(new MissionCompletedEvent(game.Story(MissionId.Mission1)));
        game.Send(new MissionFailedEvent(game.Story(MissionId.Mission2), "out of time"));
        game.Send(new MissionCompletedEvent(side));
        game.Send(new MissionCompletedEvent(side));
        game.Send(new MissionFailedEvent(side, "out of time"));
        // An event without a mission must be taken without throwing and must leave all four counts
        // alone.
        game.Send(new MissionCompletedEvent(null));

        // Following the same scene twice listens once: nothing is counted double.
        Assert.Equal((1, 1, 2, 1), (tally.StoryCompleted, tally.StoryFailed, tally.SideCompleted, tally.SideFailed));
    }
}
