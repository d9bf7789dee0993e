namespace Velmora.Scenes.City;

/// <summary>
/// The street grid before it becomes roads: the x lines (running north-south) and z lines (running
/// west-east), their kinds, the row of cells the river flows through, the lines that bridge it, and
/// the merged regions. Cell (i, j) lies between x lines i, i + 1 and z lines j, j + 1; the outermost
/// lines are the ring road.
/// </summary>
internal sealed class GridPlan
{
    public GridPlan(float[] xs, float[] zs, RoadKind[] xKinds, RoadKind[] zKinds, int riverRow, bool[] bridges, IReadOnlyList<CellRegion> regions)
    {
        Xs = xs;
        Zs = zs;
        XKinds = xKinds;
        ZKinds = zKinds;
        RiverRow = riverRow;
        Bridges = bridges;
        Regions = regions;
    }

    public float[] Xs { get; }
    public float[] Zs { get; }
    public RoadKind[] XKinds { get; }
    public RoadKind[] ZKinds { get; }
    public int RiverRow { get; }
    public bool[] Bridges { get; }
    public IReadOnlyList<CellRegion> Regions { get; }

    public int Columns => Xs.Length - 1;
    public int Rows => Zs.Length - 1;

    public int RegionAt(int i, int j)
    {
        for (var r = 0; r < Regions.Count; r++)
            if (Regions[r].Contains(i, j)) return r;
        return -1;
    }

    /// <summary>The part of x line <paramref name="i"/> between z lines j and j + 1.</summary>
    public bool HasSegmentAlongX(int i, int j)
    {
        if (i == 0 || i == Columns) return true;
        if (j == RiverRow) return Bridges[i];
        return !InsideOneRegion(i - 1, j, i, j);
    }

    /// <summary>The part of z line <paramref name="j"/> between x lines i and i + 1.</summary>
    public bool HasSegmentAlongZ(int i, int j)
    {
        if (j == 0 || j == Rows) return true;
        return !InsideOneRegion(i, j - 1, i, j);
    }

    private bool InsideOneRegion(int i0, int j0, int i1, int j1)
    {
        var r = RegionAt(i0, j0);
        return r >= 0 && r == RegionAt(i1, j1);
    }
}
