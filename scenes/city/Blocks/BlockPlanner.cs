/*
 * Turns the road grid into block outlines and insets them to find the kerb and the land inside the
 * sidewalk. Plan walks the cells row by row, decides which cells start a block, and passes each
 * rectangle of crossings to Add. Add lists the crossings with Boundary, finds the road along each
 * edge, rounds the city's outer corners and stores the block in the planner's list. The grid,
 * roads and edge lookup are only read.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Cuts the land between the roads into blocks: one per grid cell, one per merged region, and one
/// stretch of river between each pair of neighbouring bridges. Blocks in the corners of the ring
/// follow its curve.
/// </summary>
internal sealed class BlockPlanner
{
    private readonly GridPlan _plan;
    private readonly RoadNetwork _network;
    private readonly IReadOnlyDictionary<GridEdge, int> _roadOfEdge;
    private readonly List<CityBlock> _blocks = new();

    private BlockPlanner(GridPlan plan, RoadNetwork network, IReadOnlyDictionary<GridEdge, int> roadOfEdge)
    {
        _plan = plan;
        _network = network;
        _roadOfEdge = roadOfEdge;
    }

    /// <summary>The blocks, and for each the merged region it stands for (−1 for a single cell or the river).</summary>
    public static (List<CityBlock> Blocks, List<int> Regions) Plan(GridPlan plan, RoadNetwork network, IReadOnlyDictionary<GridEdge, int> roadOfEdge)
    {
        var planner = new BlockPlanner(plan, network, roadOfEdge);
        var regions = new List<int>();
        for (var j = 0; j < plan.Rows; j++)
        for (var i = 0; i < plan.Columns; i++)
        {
            if (j == plan.RiverRow)
            {
                // A river block starts at a bridge and reaches to the next one: with bridges at
                // columns 0 and 3, cell 0 makes one block spanning 0 to 3 and cells 1 and 2 add
                // nothing. The scan has no bound of its own, so the last column line must carry a
                // bridge.
                if (!plan.Bridges[i]) continue;
                var end = i + 1;
                while (!plan.Bridges[end]) end++;
                planner.Add(i, j, end, j + 1, District.Water);
                regions.Add(-1);
                continue;
            }
            var region = plan.RegionAt(i, j);
            if (region >= 0)
            {
                var r = plan.Regions[region];
                // Only the cell at the region's lowest corner emits the block; its other cells are
                // skipped, or the region would be added once per cell.
                if (r.I0 != i || r.J0 != j) continue;
                planner.Add(r.I0, r.J0, r.I1, r.J1, District.Residential);
                regions.Add(region);
                continue;
            }
            planner.Add(i, j, i + 1, j + 1, District.Residential);
            regions.Add(-1);
        }
        return (planner._blocks, regions);
    }

    private void Add(int i0, int j0, int i1, int j1, District district)
    {
        var points = new List<Vector2>();
        var roads = new List<int>();
        var corners = Boundary(i0, j0, i1, j1);
        for (var k = 0; k < corners.Count; k++)
        {
            var (i, j) = corners[k];
            var (ni, nj) = corners[(k + 1) % corners.Count];
            // An edge is keyed by its lower end, whichever way the walk runs: from (1, 1) to (0,
            // 1) the key is GridEdge(false, 0, 1). An edge without a road makes the lookup throw.
            var road = _roadOfEdge[i == ni ? new GridEdge(true, i, Math.Min(j, nj)) : new GridEdge(false, Math.Min(i, ni), j)];
            if (IsRingCorner(i, j))
            {
                var (pi, pj) = corners[(k + corners.Count - 1) % corners.Count];
                // One corner becomes several points, and each takes the road leaving the corner,
                // which keeps points and roads the same length.
                var arc = RingCorner.Arc(Position(pi, pj), Position(i, j), Position(ni, nj));
                foreach (var p in arc)
                {
                    points.Add(p);
                    roads.Add(road);
                }
                continue;
            }
            points.Add(Position(i, j));
            roads.Add(road);
        }

        var outline = points.ToArray();
        var halfWidths = new float[outline.Length];
        for (var k = 0; k < outline.Length; k++) halfWidths[k] = _network.Roads[roads[k]].HalfWidth;
        // Each edge moves in by its own road's half-width, so a block between a wide and a narrow
        // road is trimmed unevenly.
        var kerb = ConvexPolygon.Inset(outline, halfWidths);
        var inner = kerb == null ? null : ConvexPolygon.Inset(kerb, CityDimensions.SidewalkWidth);
        if (kerb == null || inner == null) return;
        // The count is read before the block is added, so the Id equals its index in the list.
        _blocks.Add(new CityBlock(_blocks.Count, outline, roads.ToArray(), kerb, inner) { District = district });
    }

    /// <summary>The grid crossings round the cells, counter-clockwise from the south-west corner.</summary>
    private static List<(int I, int J)> Boundary(int i0, int j0, int i1, int j1)
    {
        // Each side omits its last crossing because the next side starts there. Two cells by one
        // give six points: (0,0), (1,0), (2,0), (2,1), (1,1), (0,1). Crossings on straight sides
        // stay, since each stretch may have its own road.
        var list = new List<(int, int)>();
        for (var i = i0; i < i1; i++) list.Add((i, j0));
        for (var j = j0; j < j1; j++) list.Add((i1, j));
        for (var i = i1; i > i0; i--) list.Add((i, j1));
        for (var j = j1; j > j0; j--) list.Add((i0, j));
        return list;
    }

    private bool IsRingCorner(int i, int j) => (i == 0 || i == _plan.Columns) && (j == 0 || j == _plan.Rows);

    /// <summary>
    /// The vector's Y holds the world z coordinate.
    /// </summary>
    private Vector2 Position(int i, int j) => new(_plan.Xs[i], _plan.Zs[j]);
}
