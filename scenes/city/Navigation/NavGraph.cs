/*
 * Builds lists of edges per junction once, then answers path queries from them. FindPath runs
 * Search between two junctions. FindRoute snaps both points to their nearest roads, runs Search
 * for the pairings of road ends, and joins the centrelines of the better way into waypoints
 * through AppendRoad, Stretch and AppendSkippingJoin. Search keeps its working arrays local, so
 * queries share only the graph.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// The road network as a graph for path-finding: junctions are nodes and every road is an edge each
/// way. Finds shortest ways between junctions or between any two points near roads.
/// </summary>
public sealed class NavGraph
{
    /// <summary>
    /// Indexed by junction number. A road's Id must likewise be its index in Network.Roads, because
    /// AppendRoad looks it up that way.
    /// </summary>
    private readonly List<NavEdge>[] _edgesFrom;

    internal NavGraph(RoadNetwork network)
    {
        Network = network;
        _edgesFrom = new List<NavEdge>[network.Junctions.Count];
        for (var i = 0; i < _edgesFrom.Length; i++) _edgesFrom[i] = new List<NavEdge>();
        foreach (var road in network.Roads)
        {
            _edgesFrom[road.From].Add(new NavEdge(road.From, road.To, road.Id, road.Length));
            _edgesFrom[road.To].Add(new NavEdge(road.To, road.From, road.Id, road.Length));
        }
    }

    public RoadNetwork Network { get; }
    public int NodeCount => _edgesFrom.Length;

    public Vector3 NodePosition(int junction) => Network.Junctions[junction].Position.At(0f);

    public IReadOnlyList<NavEdge> EdgesFrom(int junction) => _edgesFrom[junction];

    /// <summary>The junctions of a shortest way (A*), both ends included; null when the goal cannot be reached.</summary>
    public IReadOnlyList<int>? FindPath(int from, int to) => Search(from, to, out _);

    /// <summary>A shortest way from the road point nearest <paramref name="from"/> to the road point nearest <paramref name="to"/>.</summary>
    public NavRoute? FindRoute(Vector3 from, Vector3 to)
    {
        var (startRoad, startPoint, _) = Network.Nearest(from.Flat());
        var (goalRoad, goalPoint, _) = Network.Nearest(to.Flat());
        var startAlong = Polyline.Closest(startRoad.Centreline, startPoint).Along;
        var goalAlong = Polyline.Closest(goalRoad.Centreline, goalPoint).Along;
        // On a shared road no junction need be passed, so the junction list is empty and the
        // length is the distance along that road.
        if (startRoad == goalRoad)
            return new NavRoute([], Polyline.Lifted(Stretch(startRoad, startAlong, goalAlong), 0f), MathF.Abs(goalAlong - startAlong));

        // Either end of each road may give the shorter way, so four pairings are compared by full
        // length. On a tie the earlier one stays, and null remains when no pairing connects.
        NavRoute? best = null;
        foreach (var exit in new[] { startRoad.From, startRoad.To })
        foreach (var entry in new[] { goalRoad.From, goalRoad.To })
        {
            var junctions = Search(exit, entry, out var between);
            if (junctions == null) continue;
            // On a 200 m road with the start at 50, leaving by From costs 50 and leaving by To
            // costs 150.
            var toExit = exit == startRoad.From ? startAlong : startRoad.Length - startAlong;
            var fromEntry = entry == goalRoad.From ? goalAlong : goalRoad.Length - goalAlong;
            var length = toExit + between + fromEntry;
            if (best != null && best.Length <= length) continue;
            var points = new List<Vector2>(Stretch(startRoad, startAlong, exit == startRoad.From ? 0f : startRoad.Length));
            for (var k = 1; k < junctions.Count; k++) AppendRoad(points, junctions[k - 1], junctions[k]);
            AppendSkippingJoin(points, Stretch(goalRoad, entry == goalRoad.From ? 0f : goalRoad.Length, goalAlong));
            best = new NavRoute(junctions, Polyline.Lifted(points.ToArray(), 0f), length);
        }
        return best;
    }

    private List<int>? Search(int from, int to, out float length)
    {
        length = 0f;
        var cost = new float[NodeCount];
        var previous = new int[NodeCount];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(previous, -1);
        cost[from] = 0f;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(from, 0f);
        var goal = Network.Junctions[to].Position;
        while (open.TryDequeue(out var node, out var priority))
        {
            // Stop only when the goal leaves the queue: when it is first reached, a cheaper way
            // may still be waiting.
            if (node == to) break;
            // A node is queued again when a cheaper way to it turns up, and the older entry stays
            // behind. Queued at cost 300 and then 250, 100 m from the goal, it has entries 400 and
            // 350; the 400 is skipped here. The small margin allows for rounding.
            if (priority > cost[node] + Vector2.Distance(Network.Junctions[node].Position, goal) + 1e-3f) continue;
            foreach (var edge in _edgesFrom[node])
            {
                var c = cost[node] + edge.Length;
                if (c >= cost[edge.To]) continue;
                cost[edge.To] = c;
                previous[edge.To] = node;
                // The straight distance must not exceed the remaining road length, or the way
                // found might not be the shortest.
                open.Enqueue(edge.To, c + Vector2.Distance(Network.Junctions[edge.To].Position, goal));
            }
        }
        if (float.IsPositiveInfinity(cost[to])) return null;
        length = cost[to];
        var path = new List<int>();
        // The start keeps -1 as its previous node, which ends the walk back; when from equals to,
        // the path is that one junction.
        for (var n = to; n >= 0; n = previous[n]) path.Add(n);
        path.Reverse();
        return path;
    }

    private void AppendRoad(List<Vector2> points, int from, int to)
    {
        Road? road = null;
        // Several roads may join the same two junctions. Search counted the shortest, so the
        // waypoints must follow that one too.
        foreach (var edge in _edgesFrom[from])
            if (edge.To == to && (road == null || edge.Length < road.Length)) road = Network.Roads[edge.Road];
        AppendSkippingJoin(points, Stretch(road!, road!.From == from ? 0f : road.Length, road.From == from ? road.Length : 0f));
    }

    /// <summary>The centreline from <paramref name="start"/> to <paramref name="end"/> metres along the road, either way.</summary>
    private static Vector2[] Stretch(Road road, float start, float end)
    {
        if (start <= end) return Polyline.Between(road.Centreline, start, end);
        var points = Polyline.Between(road.Centreline, end, start);
        Array.Reverse(points);
        return points;
    }

    private static void AppendSkippingJoin(List<Vector2> points, Vector2[] more)
    {
        // Adjoining stretches share their junction point, so a point within 1 mm of the last one
        // is dropped (0.001² = 1e-6).
        foreach (var p in more)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-6f) points.Add(p);
    }
}
