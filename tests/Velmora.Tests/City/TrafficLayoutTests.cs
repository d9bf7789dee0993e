/*
 * Checks the lanes, the connections across junctions and the longer paths of the shared city's
 * traffic network. Lanes, roads and junctions refer to each other by index, and the tests follow
 * these indices to compare directions and distances. Lane index 0 lies next to the centreline and
 * the highest index at the kerb. Several checks rely on waypoints being listed in the direction of
 * travel.
 */
using System.Numerics;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class TrafficLayoutTests
{
    private static TrafficNetwork Traffic => SharedCity.Layout.Traffic;
    private static RoadNetwork Roads => SharedCity.Layout.Roads;

    [Fact]
    public void Every_lane_leads_on_through_its_junction_and_is_entered_from_one()
    {
        Assert.All(Traffic.Lanes, lane =>
        {
            Assert.NotEmpty(lane.Outgoing);
            Assert.NotEmpty(lane.Incoming);
        });
    }

    [Fact]
    public void Connections_join_the_end_of_one_lane_to_the_start_of_another_at_their_junction()
    {
        foreach (var c in Traffic.Connections)
        {
            var from = Traffic.Lanes[c.FromLane];
            var to = Traffic.Lanes[c.ToLane];
            Assert.Equal(from.ToJunction, c.Junction);
            Assert.Equal(to.FromJunction, c.Junction);
            // Leading to a different road rules out turning back onto the road the lane came from.
            Assert.NotEqual(from.Road, to.Road);
            // The end points must be exactly equal, with no tolerance, so that a vehicle passes
            // from lane to connection without a jump.
            Assert.Equal(from.Points[^1], c.Points[0]);
            Assert.Equal(to.Points[0], c.Points[^1]);
            Assert.True(Vector3.Distance(c.Points[0], Roads.Junctions[c.Junction].Position.At(0f)) < 40f);
        }
    }

    [Fact]
    public void Right_turns_leave_from_the_kerb_lane_and_left_turns_from_the_centre_lane()
    {
        foreach (var c in Traffic.Connections)
        {
            var from = Traffic.Lanes[c.FromLane];
            var to = Traffic.Lanes[c.ToLane];
            var kerb = Roads.Roads[from.Road].Profile.LanesPerDirection - 1;
            // Directions come from the two waypoints nearest the junction, because a lane on a
            // bending road may head elsewhere further back.
            var arriving = Vector2.Normalize(from.Points[^1].Flat() - from.Points[^2].Flat());
            var leaving = Vector2.Normalize(to.Points[1].Flat() - to.Points[0].Flat());
            switch (c.Turn)
            {
                case TurnKind.Right:
                    Assert.Equal(kerb, from.Index);
                    // Above 0.7 means within about 45 degrees of a square right turn. Going
                    // straight on, the limit of 0.9 allows about 25 degrees.
                    Assert.True(Vector2.Dot(leaving, Ground.RightOf(arriving)) > 0.7f);
                    break;
                case TurnKind.Left:
                    Assert.Equal(0, from.Index);
                    Assert.True(Vector2.Dot(leaving, Ground.LeftOf(arriving)) > 0.7f);
                    break;
                default:
                    Assert.True(Vector2.Dot(leaving, arriving) > 0.9f);
                    break;
            }
        }
        // Without these two checks the loop would also pass if the network had no turns at all.
        Assert.Contains(Traffic.Connections, c => c.Turn == TurnKind.Left);
        Assert.Contains(Traffic.Connections, c => c.Turn == TurnKind.Right);
    }

    [Fact]
    public void Traffic_keeps_right_of_the_centreline_on_every_lane()
    {
        foreach (var lane in Traffic.Lanes)
        {
            var road = Roads.Roads[lane.Road];
            var middle = lane.Points[lane.Points.Length / 2].Flat();
            // Needs a waypoint after the middle one, so at least three: with five points, indices
            // 2 and 3 are used.
            var heading = Vector2.Normalize(lane.Points[lane.Points.Length / 2 + 1].Flat() - middle);
            var (centre, _, distance) = Polyline.Closest(road.Centreline, middle);
            // The heading reverses with the direction of travel, so the same sign test works for
            // lanes on both sides of the road.
            Assert.True(Vector2.Dot(middle - centre, Ground.RightOf(heading)) > 0f, $"lane {lane.Id} drives on the left");
            Assert.InRange(distance, road.Profile.LaneOffset(lane.Index) - 0.3f, road.Profile.LaneOffset(lane.Index) + 0.3f);
        }
    }

    [Fact]
    public void Waypoints_are_spaced_sensibly()
    {
        foreach (var lane in Traffic.Lanes)
        {
            Assert.True(lane.Points.Length >= 2);
            for (var i = 1; i < lane.Points.Length; i++)
                Assert.InRange(Vector3.Distance(lane.Points[i - 1], lane.Points[i]), 0.5f, TrafficNetworkSpacing + 0.01f);
        }
        foreach (var c in Traffic.Connections)
            for (var i = 1; i < c.Points.Length; i++)
                Assert.InRange(Vector3.Distance(c.Points[i - 1], c.Points[i]), 0.2f, 5f);
    }

    [Fact]
    public void Traffic_paths_cover_every_lane_once_with_unbroken_waypoints_and_the_ring_loops()
    {
        // Counts how often each lane appears in a path. A count of 0 is a lane left out, and 2 is
        // one shared between paths.
        var seen = new int[Traffic.Lanes.Count];
        foreach (var path in Traffic.Paths)
        {
            foreach (var lane in path.Lanes) seen[lane]++;
            // This also spans the joins between lanes. The lower bound catches a point repeated
            // where two lanes meet, and the upper one a gap.
            for (var i = 1; i < path.Points.Length; i++)
                Assert.InRange(Vector3.Distance(path.Points[i - 1], path.Points[i]), 0.05f, TrafficNetworkSpacing + 0.01f);
            Assert.True(path.SpeedLimit > 5f && path.Density is > 0f and <= 1f);
            // A loop need not repeat its first point at the end, but the closing step must be
            // shorter than the normal spacing.
            if (path.IsLoop) Assert.True(Vector3.Distance(path.Points[^1], path.Points[0]) < TrafficNetworkSpacing);
        }

        Assert.All(seen, count => Assert.Equal(1, count));
        var ringLanes = Traffic.Lanes.Count(l => Roads.Roads[l.Road].Kind == RoadKind.Ring);
        // Loops must hold as many lanes as the ring has, so no ring lane may be left to an open
        // path.
        Assert.Equal(ringLanes, Traffic.Paths.Where(p => p.IsLoop).Sum(p => p.Lanes.Count));
        Assert.Equal(4, Traffic.Paths.Count(p => p.IsLoop));
    }

    [Theory]
    [InlineData(RoadKind.Street, 11f)]
    [InlineData(RoadKind.Avenue, 14f)]
    [InlineData(RoadKind.Ring, 16.5f)]
    public void Lanes_carry_the_speed_limit_of_their_road(RoadKind kind, float limit)
    {
        var lanes = Traffic.Lanes.Where(l => Roads.Roads[l.Road].Kind == kind).ToList();

        // Assert.All passes on an empty list, so the lanes must be shown to exist first.
        Assert.NotEmpty(lanes);
        Assert.All(lanes, l => Assert.Equal(limit, l.SpeedLimit));
    }

    /// <summary>
    /// The longest step allowed between neighbouring waypoints of lanes and paths; connections have
    /// their own, tighter limit.
    /// </summary>
    private const float TrafficNetworkSpacing = 10f;
}
