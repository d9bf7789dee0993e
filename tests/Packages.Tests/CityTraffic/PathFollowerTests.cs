/*
 * Tests the path follower by itself, with no car or physics: positions are fed in by hand and the
 * results read back. Each call to Track updates the segment, steering point, lane error and target
 * speed, and Begin must come first to set the path and starting place.
 */
using System.Numerics;
using CityTraffic;
using Platform;

namespace Packages.Tests.CityTraffic;

public sealed class PathFollowerTests
{
    [Fact]
    public void A_repeated_waypoint_on_a_straight_is_no_corner_to_slow_for()
    {
        using var host = new HeadlessHost();
        var points = new List<Vector3>();
        for (var x = 0; x <= 200; x += 10)
        {
            points.Add(new Vector3(x, 0f, 0f));
            // Adds a zero-length segment at x = 100. It has no direction, so comparing headings
            // across it could be mistaken for a turn.
            if (x == 100) points.Add(new Vector3(x, 0f, 0f));
        }
        var path = new VehiclePath("Joined", points, isLoop: false, cruiseSpeed: 14f, density: 0.5f);
        var follower = new SceneObject("Car").AddComponent<PathFollower>();
        follower.Begin(path, new Vector3(85f, 0f, 0.5f));

        follower.Track(new Vector3(85f, 0f, 0.5f), 14f, 6f);

        Assert.Equal(14f, follower.TargetSpeed);
        Assert.Equal(0.5f, follower.LaneError, 3);
        // The steering point lies 6 m further on, 85 + 6 = 91, and on the path itself, without the
        // car's 0.5 m offset.
        Assert.Equal(new Vector3(91f, 0f, 0f), follower.SteerTarget);
    }

    [Fact]
    public void On_a_loop_the_place_and_the_steering_point_wrap_past_the_last_waypoint()
    {
        using var host = new HeadlessHost();
        var path = new VehiclePath("Square", [new(0f, 0f, 0f), new(0f, 0f, 50f), new(50f, 0f, 50f), new(50f, 0f, 0f)], isLoop: true, 10f, 0.5f);
        var follower = new SceneObject("Car").AddComponent<PathFollower>();
        follower.Begin(path, pointIndex: 3);

        follower.Track(new Vector3(2f, 0f, 0f), 5f, 6f);
        Assert.Equal(3, follower.Segment);
        // Of the 6 m ahead, 2 use up the closing side to the origin, and the other 4 run along the
        // first side.
        Assert.Equal(new Vector3(0f, 0f, 4f), follower.SteerTarget);

        // One metre up the first side, the segment must go from 3 back to 0 without the path
        // counting as finished.
        follower.Track(new Vector3(0f, 0f, 1f), 5f, 6f);
        Assert.Equal(0, follower.Segment);
        Assert.False(follower.IsFinished);
    }
}
