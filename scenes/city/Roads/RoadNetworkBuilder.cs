/*
 * Runs in two passes over a GridPlan, both driven by Build. The first gives every grid crossing
 * either a junction index or -1 and rejects layouts the tracer could not follow. The second walks
 * outward from each junction, edge by edge, until it meets a junction, and turns each walk into
 * one Road. The passes share _junctionAt, and their order is fixed: a walk reads the marks of
 * crossings that lie ahead of it.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Turns the grid into roads: grid crossings where three or four streets meet become junctions, and
/// the stretches between junctions become roads, bending round the ring's rounded corners.
/// </summary>
internal sealed class RoadNetworkBuilder
{
    private readonly GridPlan _plan;
    /// <summary>
    /// Index into _junctions for each grid crossing, or -1 where none stands. A fresh array holds
    /// 0, which would read as junction 0, so each cell is overwritten before tracing.
    /// </summary>
    private readonly int[,] _junctionAt;
    private readonly Dictionary<GridEdge, int> _roadOfEdge = new();
    private readonly List<RoadJunction> _junctions = new();
    private readonly List<Road> _roads = new();

    private RoadNetworkBuilder(GridPlan plan)
    {
        _plan = plan;
        _junctionAt = new int[plan.Xs.Length, plan.Zs.Length];
    }

    /// <summary>The network, and the road each existing grid edge belongs to.</summary>
    public static (RoadNetwork Network, IReadOnlyDictionary<GridEdge, int> RoadOfEdge) Build(GridPlan plan)
    {
        var builder = new RoadNetworkBuilder(plan);
        builder.FindJunctions();
        builder.TraceRoads();
        return (new RoadNetwork(builder._junctions, builder._roads), builder._roadOfEdge);
    }

    private void FindJunctions()
    {
        for (var i = 0; i < _plan.Xs.Length; i++)
        for (var j = 0; j < _plan.Zs.Length; j++)
        {
            _junctionAt[i, j] = -1;
            var degree = Neighbours(i, j).Count;
            // Tracing needs exactly one way onward at a crossing without a junction, and only ring
            // corners get a rounded bend. Degree 0 passes: no street touches that crossing.
            if (degree == 1 || (degree == 2 && !IsStraight(i, j) && !IsRingCorner(i, j)))
                throw new InvalidOperationException($"The street grid leaves a dead end or a sharp corner at ({_plan.Xs[i]:F0}, {_plan.Zs[j]:F0}).");
            if (degree < 3) continue;
            _junctionAt[i, j] = _junctions.Count;
            _junctions.Add(new RoadJunction(_junctions.Count, Position(i, j)));
        }
    }

    private void TraceRoads()
    {
        for (var i = 0; i < _plan.Xs.Length; i++)
        for (var j = 0; j < _plan.Zs.Length; j++)
        {
            if (_junctionAt[i, j] < 0) continue;
            // Trace records all edges of its road before returning, so the same road is not traced
            // again from its far end.
            foreach (var (ni, nj) in Neighbours(i, j))
                if (!_roadOfEdge.ContainsKey(EdgeBetween(i, j, ni, nj))) Trace(i, j, ni, nj);
        }
    }

    private void Trace(int i, int j, int ni, int nj)
    {
        // The id doubles as the road's index in _roads, which is how junction road lists are
        // resolved.
        var id = _roads.Count;
        var points = new List<Vector2> { Position(i, j) };
        var edges = new List<GridEdge>();
        var bridge = false;
        var (pi, pj) = (i, j);
        while (true)
        {
            var edge = EdgeBetween(pi, pj, ni, nj);
            edges.Add(edge);
            bridge |= edge.AlongX && edge.J == _plan.RiverRow;
            if (_junctionAt[ni, nj] >= 0) break;
            var next = NextAlong(ni, nj, pi, pj);
            // The arc stands in for the corner point itself; straight crossings add nothing, so an
            // unbent road has just two centreline points.
            if (IsRingCorner(ni, nj)) points.AddRange(RingCorner.Arc(Position(pi, pj), Position(ni, nj), Position(next.I, next.J)));
            (pi, pj, ni, nj) = (ni, nj, next.I, next.J);
        }
        points.Add(Position(ni, nj));
        foreach (var edge in edges) _roadOfEdge[edge] = id;
        var kind = edges[0].AlongX ? _plan.XKinds[edges[0].I] : _plan.ZKinds[edges[0].J];
        var road = new Road(id, kind, _junctionAt[i, j], _junctionAt[ni, nj], points.ToArray(), bridge);
        _roads.Add(road);
        _junctions[road.From].Connect(id);
        _junctions[road.To].Connect(id);
    }

    private (int I, int J) NextAlong(int i, int j, int fromI, int fromJ)
    {
        foreach (var n in Neighbours(i, j))
            if (n != (fromI, fromJ)) return n;
        throw new InvalidOperationException("A road ran into a dead end.");
    }

    private List<(int I, int J)> Neighbours(int i, int j)
    {
        var list = new List<(int, int)>(4);
        if (i < _plan.Columns && _plan.HasSegmentAlongZ(i, j)) list.Add((i + 1, j));
        if (i > 0 && _plan.HasSegmentAlongZ(i - 1, j)) list.Add((i - 1, j));
        if (j < _plan.Rows && _plan.HasSegmentAlongX(i, j)) list.Add((i, j + 1));
        if (j > 0 && _plan.HasSegmentAlongX(i, j - 1)) list.Add((i, j - 1));
        return list;
    }

    /// <summary>
    /// The smaller index names the edge, so both directions give the same key: (3, 5) to (3, 4) and
    /// back are both AlongX, I 3, J 4.
    /// </summary>
    private static GridEdge EdgeBetween(int i, int j, int ni, int nj) =>
        i == ni ? new GridEdge(true, i, Math.Min(j, nj)) : new GridEdge(false, Math.Min(i, ni), j);

    private bool IsStraight(int i, int j)
    {
        var n = Neighbours(i, j);
        return n.Count == 2 && (n[0].I == n[1].I || n[0].J == n[1].J);
    }

    private bool IsRingCorner(int i, int j) => (i == 0 || i == _plan.Columns) && (j == 0 || j == _plan.Rows);

    private Vector2 Position(int i, int j) => new(_plan.Xs[i], _plan.Zs[j]);
}
