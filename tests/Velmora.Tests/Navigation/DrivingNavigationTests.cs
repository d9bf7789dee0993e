/*
 * Walks through the driving scene's screens as a player would and compares what is in view after
 * each step. DrivingWalk turns each word into a click, key press or game event, runs the game for
 * a second and notes the result of ScreensInView. The second test looks past the screens, at the
 * time scale and the waypoint event. Both reset DrivingHud in a finally block, so a failed
 * assertion does not skip it.
 */
using Platform;
using Velmora.Navigation;
using Velmora.Tests.Cars;
using Velmora.Tests.GameScreens;
using Velmora.Tests.Kit;
using Velmora.Tests.MissionScreens;

namespace Velmora.Tests.Navigation;

public sealed class DrivingNavigationTests
{
    /// <summary>After each step, the windows then the popups in view, bottom to top.</summary>
    [Theory]
    [InlineData("pause back map back", "Pause|Game|Pause|Game")]
    [InlineData("esc esc m esc", "Pause|Game|Pause|Game")]
    [InlineData("pause leave cancel leave esc back", "Pause|Pause Confirm|Pause|Pause Confirm|Pause|Game")]
    [InlineData("journal back", "Journal|Game")]
    [InlineData("mission esc", "Game Briefing|Game")]
    [InlineData("mission pause m j go", "Game Briefing|Game Briefing|Game Briefing|Game Briefing|Game")]
    [InlineData("mission complete continue", "Game Briefing|Completed|Game")]
    [InlineData("mission go complete esc", "Game Briefing|Game|Completed|Game")]
    public void Every_step_leaves_in_view_what_the_player_asked_for_and_nothing_they_left(string steps, string expected)
    {
        using var world = new GameWorld();
        try
        {
            using var game = MissionScreensGame.Open(world);
            // The walk records views only after steps, so the starting view is checked here.
            Assert.Equal("Game", ScreensInView.Now());

            // In "mission pause m j go" the three middle steps must leave "Game Briefing"
            // unchanged: the open briefing holds back pause, map and journal.
            Assert.Equal(expected, new DrivingWalk(game).Take(steps));
        }
        finally
        {
            // The game has been disposed by now, the world not yet.
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_briefing_answered_with_escape_sets_the_world_going_and_the_waypoints_on()
    {
        using var world = new GameWorld();
        try
        {
            using var game = MissionScreensGame.Open(world);
            var markers = new Recorder<NavigationMarkerEnabledEvent>();
            // The recorder must be added before the walk to hear its events; only the last one is
            // judged.
            game.Core.Add(markers);

            new DrivingWalk(game).Take("mission esc");

            Assert.Equal(1f, Time.TimeScale);
            Assert.True(markers.Seen[^1].Value, "the waypoints are shown once the briefing closes");
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
