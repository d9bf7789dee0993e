/*
 * Checks what happens where a path stops: the car moves on through an exit if there is one, and
 * otherwise gives up and stays put. The road is a street, a quarter-circle turn and an avenue,
 * linked by exits, with nothing after the avenue. A second test covers the arguments that paths
 * and exits reject.
 */
using System.Numerics;
using CityTraffic;
using Packages.Tests.Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.CityTraffic;

public sealed class PathEndTests(ITestOutputHelper output)
{
    [Fact]
    public void At_a_path_end_the_car_takes_the_exit_curve_onto_the_next_path_and_gives_up_where_the_road_ends()
    {
        using var track = new TestTrack();
        var street = Straight(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 120f));
        var curvePoints = new List<Vector3>();
        for (var i = 0; i <= 8; i++)
        {
            // The angle runs from 180 to 90 degrees about (15, 120), so the curve leaves the
            // street's end at (0, 120) and finishes at (15, 135), already pointing along the
            // avenue.
            var a = MathF.PI - MathF.PI / 2f * i / 8f;
            curvePoints.Add(new Vector3(15f + 15f * MathF.Cos(a), 0f, 120f + 15f * MathF.Sin(a)));
        }
        var turn = new VehiclePath("Turn", curvePoints, isLoop: false, cruiseSpeed: 12f, density: 0.5f);
        var avenue = Straight(new Vector3(-25f, 0f, 135f), new Vector3(155f, 0f, 135f));
        street.AddExit(turn);
        // Avenue waypoints lie 10 m apart from x = -25, so point 4 is at x = 15, exactly where the
        // turn ends. Changing the avenue's start or spacing means changing this index.
        turn.AddExit(avenue, entryPoint: 4);

        var ai = TestRoad.Car(street, along: 2f);
        var gaveUp = 0;
        ai.GaveUp += _ => gaveUp++;
        var worstError = 0f;
        var worstAt = Vector3.Zero;
        // Remembers where the worst error occurred, so the output shows which part of the road
        // caused it.
        void Watch() { if (ai.Follower.LaneError > worstError) { worstError = ai.Follower.LaneError; worstAt = ai.Transform.Position; } }
        var reached = track.SecondsUntil(() => ai.Follower.Path == avenue, 30f, Watch);
        var ended = track.SecondsUntil(() => gaveUp > 0, 40f, Watch);
        var stoppedAt = ai.Transform.Position;
        track.Drive(2f);
        output.WriteLine($"onto the avenue after {reached:0.0} s, gave up {ended:0.0} s later at x = {stoppedAt.X:0.0} (road ends at 155), worst lane error {worstError:0.00} m at {worstAt}");

        Assert.False(float.IsNaN(reached), "the car never turned onto the avenue");
        Assert.True(worstError < 1.5f, $"left the lane by {worstError:0.00} m");
        // Checked after two more seconds, so an event raised repeatedly at the road's end would
        // fail.
        Assert.Equal(1, gaveUp);
        Assert.InRange(stoppedAt.X, 140f, 157f);
        Assert.True(ai.Car.SpeedKmh < 1f, "it stays at the road's end");
        Assert.True(ai.Follower.IsFinished);
    }

    [Fact]
    public void A_path_needs_two_waypoints_and_a_positive_cruise_speed_and_an_exit_joins_at_a_real_point()
    {
        Assert.Throws<ArgumentException>(() => new VehiclePath("One", [Vector3.Zero], false, 10f, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new VehiclePath("Still", [Vector3.Zero, Vector3.UnitZ], false, 0f, 0.5f));
        var path = Straight(Vector3.Zero, new Vector3(0f, 0f, 50f));
        // 50 m gives five segments and six waypoints. Index 5 is the last waypoint, but no segment
        // starts there, so it cannot be joined.
        Assert.Throws<ArgumentOutOfRangeException>(() => path.AddExit(path, entryPoint: path.SegmentCount));
    }

    /// <summary>
    /// Rounds the number of pieces up, so waypoints are never more than about 10 m apart. The two
    /// ends must differ: a zero length gives no pieces and a division of 0 by 0.
    /// </summary>
    private static VehiclePath Straight(Vector3 from, Vector3 to)
    {
        var points = new List<Vector3>();
        var pieces = (int)MathF.Ceiling(Vector3.Distance(from, to) / 10f);
        for (var i = 0; i <= pieces; i++) points.Add(Vector3.Lerp(from, to, i / (float)pieces));
        return new VehiclePath("Straight", points, isLoop: false, cruiseSpeed: 12f, density: 0.5f);
    }
}
