/*
 * Build works in three passes: it lays the lanes, connects them through the junctions, then hands
 * both lists to TrafficPathChainer. The lanes must all exist before the first connection is made,
 * because a connection reads the waypoints of its target lane and registers itself on both lanes.
 * A lane's id is its position in the lane list, and roads and junctions are likewise looked up by
 * id, so none of these lists may be reordered or filtered along the way.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Lays lanes on every road (keeping right), connects them through every junction (straight on from
/// any lane, right turns from the kerb lane, left turns from the lane next to the centre), and chains
/// the straight-on connections into traffic paths.
/// </summary>
internal static class TrafficNetworkBuilder
{
    public const float LaneStep = 10f;
    private const int TurnSegments = 8;
    private const float StraightStep = 4f;

    public static TrafficNetwork Build(RoadNetwork network)
    {
        var lanes = new List<TrafficLane>();
        // Indexed by road id, so the ids must run from 0 to Count - 1 without gaps.
        var lanesOfRoad = new List<int>[network.Roads.Count];
        foreach (var road in network.Roads)
        {
            lanesOfRoad[road.Id] = new List<int>();
            // Direction 0 runs from the road's From junction to its To junction. On a road with
            // two lanes per direction whose first id is 8, lanes 8 and 9 run along it and 10 and
            // 11 against it.
            for (var direction = 0; direction < 2; direction++)
            for (var index = 0; index < road.Profile.LanesPerDirection; index++)
            {
                var lane = new TrafficLane(lanes.Count, road, direction == 0, index, LanePoints(network, road, direction == 0, index));
                lanes.Add(lane);
                lanesOfRoad[road.Id].Add(lane.Id);
            }
        }

        var connections = new List<LaneConnection>();
        foreach (var lane in lanes) Connect(network, lanes, lanesOfRoad, lane, connections);
        return new TrafficNetwork(lanes, connections, TrafficPathChainer.Chain(lanes, connections), lanesOfRoad);
    }

    private static Vector3[] LanePoints(RoadNetwork network, Road road, bool alongRoad, int index)
    {
        var centre = road.Centreline.ToArray();
        // Reversing the centreline first lets the same positive offset put the lane on the
        // right-hand side for both directions.
        if (!alongRoad) Array.Reverse(centre);
        var from = alongRoad ? road.From : road.To;
        var to = alongRoad ? road.To : road.From;
        var offset = Polyline.Offset(centre, road.Profile.LaneOffset(index));
        var length = Polyline.Length(offset);
        // Each end is cut back by the distance JunctionGeometry gives for that junction. Both cuts
        // are measured along the offset line, whose length differs from the centreline's on a
        // bend.
        var start = JunctionGeometry.LaneEnd(network, from, road.Id);
        var end = length - JunctionGeometry.LaneEnd(network, to, road.Id);
        return Polyline.Lifted(Polyline.Resample(Polyline.Between(offset, start, end), LaneStep), 0f);
    }

    private static void Connect(RoadNetwork network, List<TrafficLane> lanes, List<int>[] lanesOfRoad, TrafficLane lane, List<LaneConnection> connections)
    {
        var junction = network.Junctions[lane.ToJunction];
        var road = network.Roads[lane.Road];
        // Reads the last two waypoints, so a lane needs at least two.
        var arriving = Heading(lane.Points[^2], lane.Points[^1]);
        foreach (var other in junction.Roads)
        {
            // Leaving out the lane's own road keeps traffic from turning back the way it came.
            if (other == lane.Road) continue;
            var leaving = network.Roads[other].HeadingFrom(junction.Id);
            var turn = TurnBetween(arriving, leaving);
            if (turn == null) continue;
            // With three lanes per direction, lane 2 may turn right, lane 0 left, and lane 1 only
            // goes straight on. With a single lane, outer is 0 and that lane may do all three.
            var outer = road.Profile.LanesPerDirection - 1;
            if (turn == TurnKind.Right && lane.Index != outer) continue;
            if (turn == TurnKind.Left && lane.Index != 0) continue;
            var target = Target(lanes, lanesOfRoad[other], junction.Id, turn.Value, lane.Index);
            var connection = new LaneConnection(lane.Id, target.Id, junction.Id, turn.Value, Curve(lane, target, turn.Value));
            connections.Add(connection);
            lane.AddOutgoing(connection);
            target.AddIncoming(connection);
        }
    }

    /// <summary>Right turns go to the kerb lane, left turns to the centre lane, straight on keeps the lane.</summary>
    private static TrafficLane Target(List<TrafficLane> lanes, List<int> roadLanes, int junction, TurnKind turn, int index)
    {
        var leaving = new List<TrafficLane>();
        foreach (var id in roadLanes)
            if (lanes[id].FromJunction == junction) leaving.Add(lanes[id]);
        if (leaving.Count == 0) throw new InvalidOperationException("A road has no lane leaving the junction.");
        // Sorted from the centre outward, so the first entry is the centre lane and the last the
        // kerb lane. Going straight on from lane 2 into a road with two leaving lanes is clamped
        // to entry 1.
        leaving.Sort((a, b) => a.Index.CompareTo(b.Index));
        return turn switch
        {
            TurnKind.Left => leaving[0],
            TurnKind.Right => leaving[^1],
            _ => leaving[Math.Min(index, leaving.Count - 1)],
        };
    }

    /// <summary>Null for a U-turn.</summary>
    internal static TurnKind? TurnBetween(Vector2 arriving, Vector2 leaving)
    {
        // For unit headings this is the cosine of the angle between them, so the 0.7 limits lie at
        // about 45 degrees. Anything within that of dead ahead is straight, within that of dead
        // behind is no turn, and the side decides the rest.
        var along = Vector2.Dot(arriving, leaving);
        if (along > 0.7f) return TurnKind.Straight;
        if (along < -0.7f) return null;
        return Vector2.Dot(leaving, Ground.RightOf(arriving)) > 0f ? TurnKind.Right : TurnKind.Left;
    }

    private static Vector3[] Curve(TrafficLane from, TrafficLane to, TurnKind turn)
    {
        var p0 = from.Points[^1].Flat();
        var p1 = to.Points[0].Flat();
        var d0 = Heading(from.Points[^2], from.Points[^1]);
        var d1 = Heading(to.Points[0], to.Points[1]);
        var points = new List<Vector2>();
        var denominator = Ground.Cross(d0, d1);
        // Nearly parallel headings have no usable crossing point and would divide by almost zero,
        // so they get a straight line as well.
        if (turn == TurnKind.Straight || MathF.Abs(denominator) < 1e-3f)
        {
            points.AddRange(Polyline.Resample([p0, p1], StraightStep));
        }
        else
        {
            // The control point is where the line out of the first lane meets the line into the
            // second, so the curve leaves and arrives along the lanes. From (0, 0) heading (0, 1)
            // to (5, 5) heading (1, 0), the factor is -5 / -1 = 5 and the control point (0, 5).
            var control = p0 + d0 * (Ground.Cross(p1 - p0, d1) / denominator);
            // Counting up to and including TurnSegments gives nine points, with t = 0 and t = 1
            // landing on the two lane ends.
            for (var s = 0; s <= TurnSegments; s++)
            {
                var t = s / (float)TurnSegments;
                points.Add((1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * control + t * t * p1);
            }
        }
        return Polyline.Lifted(points.ToArray(), 0f);
    }

    private static Vector2 Heading(Vector3 a, Vector3 b) => Ground.Normalized(b.Flat() - a.Flat());
}
