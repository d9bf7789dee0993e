/*
 * Chain first picks at most one successor for each lane and lets each lane be claimed by at most
 * one predecessor, so the lanes fall into separate open chains and closed rings. Walk then turns
 * each of these into one path, marking its lanes in the shared visited array. Open chains have to
 * be walked before rings, because only then does an unvisited lane prove that it lies on a ring.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Joins lanes into traffic paths by following straight-on connections until none is left or the chain closes.</summary>
internal static class TrafficPathChainer
{
    public static List<TrafficPath> Chain(List<TrafficLane> lanes, List<LaneConnection> connections)
    {
        var next = new LaneConnection?[lanes.Count];
        var hasPredecessor = new bool[lanes.Count];
        foreach (var lane in lanes)
        {
            LaneConnection? best = null;
            // The first unclaimed straight connection is taken, and a later one replaces it only
            // if it keeps the lane index. Where lanes 0 and 1 both lead into a single lane, the
            // one with the lower id claims it and the other's chain ends there.
            foreach (var c in lane.Outgoing)
                if (c.Turn == TurnKind.Straight && !hasPredecessor[c.ToLane] && (best == null || lanes[c.ToLane].Index == lane.Index)) best = c;
            if (best == null) continue;
            next[lane.Id] = best;
            hasPredecessor[best.ToLane] = true;
        }

        var paths = new List<TrafficPath>();
        var visited = new bool[lanes.Count];
        // Starting at lanes without a predecessor makes each open chain come out whole, from its
        // first lane.
        foreach (var lane in lanes)
            if (!hasPredecessor[lane.Id]) paths.Add(Walk(lanes, next, visited, lane.Id, paths.Count));
        // Lanes still unvisited have a predecessor and lie on rings, where any lane can serve as
        // the start.
        foreach (var lane in lanes)
            if (!visited[lane.Id]) paths.Add(Walk(lanes, next, visited, lane.Id, paths.Count));
        return paths;
    }

    private static TrafficPath Walk(List<TrafficLane> lanes, LaneConnection?[] next, bool[] visited, int first, int id)
    {
        var chain = new List<int>();
        var points = new List<Vector3>();
        // Starts at the maximum so that the first lane's limit replaces it; the path ends up with
        // its slowest lane's limit. Density is a plain average over lanes, regardless of their
        // length.
        var speed = float.MaxValue;
        var density = 0f;
        var current = first;
        var loop = false;
        while (true)
        {
            var lane = lanes[current];
            visited[current] = true;
            chain.Add(current);
            AppendSkippingJoin(points, lane.Points, 0, lane.Points.Length);
            speed = MathF.Min(speed, lane.SpeedLimit);
            density += lane.Density;
            var connection = next[current];
            if (connection == null) break;
            if (connection.ToLane == first)
            {
                // The closing connection leads back onto the first waypoint, which is not repeated.
                AppendSkippingJoin(points, connection.Points, 0, connection.Points.Length - 1);
                loop = true;
                break;
            }
            if (visited[connection.ToLane]) break;
            AppendSkippingJoin(points, connection.Points, 0, connection.Points.Length);
            current = connection.ToLane;
        }
        return new TrafficPath(id, chain, points.ToArray(), loop, speed, density / chain.Count);
    }

    private static void AppendSkippingJoin(List<Vector3> points, Vector3[] source, int from, int to)
    {
        // A connection starts on the waypoint where its lane ends, so points within 0.001 of the
        // previous one are dropped. This keeps zero-length segments out of the path.
        for (var i = from; i < to; i++)
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1], source[i]) > 1e-6f) points.Add(source[i]);
    }
}
