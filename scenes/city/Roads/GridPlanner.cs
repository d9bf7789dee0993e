using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Lays out the street grid: blocks narrow toward the centre and widen toward the ring, a few lines
/// become avenues, two streets run along the river banks, some lines bridge the river, and a few
/// stretches of cells merge into large blocks for the stadium, the central park and the factories.
/// </summary>
internal static class GridPlanner
{
    private const float Half = CityDimensions.RingHalfSize;
    private const float OuterCellMin = 205f;
    private const float OuterCellMax = 225f;
    private const float MeanCell = 165f;
    private const float MaxBridgeGap = 430f;

    private static readonly float[] AvenueXs = [-1000f, 0f, 1000f];
    private static readonly float[] AvenueZs = [-1200f, 200f, 1000f];

    public static GridPlan Plan(Random random)
    {
        var xs = Lines(random);
        var zs = WithRiverBanks(Lines(random), out var riverRow);
        var xKinds = Kinds(xs, AvenueXs, -1);
        var zKinds = Kinds(zs, AvenueZs, riverRow);
        var bridges = Bridges(xs, xKinds);
        var plan = new GridPlan(xs, zs, xKinds, zKinds, riverRow, bridges, []);
        return new GridPlan(xs, zs, xKinds, zKinds, riverRow, bridges, Regions(plan, random));
    }

    private static float[] Lines(Random random)
    {
        var first = -Half + Between(random, OuterCellMin, OuterCellMax);
        var last = Half - Between(random, OuterCellMin, OuterCellMax);
        var cells = (int)MathF.Round((last - first) / MeanCell);
        var lines = new List<float> { -Half };
        for (var k = 0; k <= cells; k++)
        {
            // Cubic spacing: cells near the middle are about 0.8 of the mean, those near the ring 1.4.
            var t = 2f * k / cells - 1f;
            var warped = (t + 0.25f * t * t * t) / 1.25f;
            var position = (first + last) * 0.5f + warped * (last - first) * 0.5f;
            var jitter = k == 0 || k == cells ? 0f : Between(random, -0.1f, 0.1f) * MeanCell;
            lines.Add(position + jitter);
        }
        lines.Add(Half);
        return lines.ToArray();
    }

    /// <summary>Replaces the lines near the river by the two bank streets, so that the river fills one row of cells.</summary>
    private static float[] WithRiverBanks(float[] lines, out int riverRow)
    {
        var bank = CityDimensions.RiverHalfWidth + CityDimensions.SidewalkWidth + RoadProfile.Of(RoadKind.Street).HalfWidth;
        var south = CityDimensions.RiverZ - bank;
        var north = CityDimensions.RiverZ + bank;
        var kept = new List<float>();
        foreach (var z in lines)
            if (z < south - 100f || z > north + 100f) kept.Add(z);
        kept.Add(south);
        kept.Add(north);
        kept.Sort();
        riverRow = kept.IndexOf(south);
        // A gap left too wide by the removed lines gets a street in its middle.
        for (var k = kept.Count - 1; k > 0; k--)
            if (kept[k] - kept[k - 1] > 260f && k - 1 != riverRow)
            {
                kept.Insert(k, (kept[k] + kept[k - 1]) * 0.5f);
                if (k - 1 < riverRow) riverRow++;
            }
        return kept.ToArray();
    }

    private static RoadKind[] Kinds(float[] lines, float[] avenues, int riverRow)
    {
        var kinds = new RoadKind[lines.Length];
        kinds[0] = kinds[^1] = RoadKind.Ring;
        foreach (var target in avenues)
        {
            var best = -1;
            for (var k = 1; k < lines.Length - 1; k++)
            {
                if (k == riverRow || k == riverRow + 1) continue;
                if (best < 0 || MathF.Abs(lines[k] - target) < MathF.Abs(lines[best] - target)) best = k;
            }
            kinds[best] = RoadKind.Avenue;
        }
        return kinds;
    }

    /// <summary>The ring and the avenues cross the river, and enough streets that bridges are never far apart.</summary>
    private static bool[] Bridges(float[] xs, RoadKind[] kinds)
    {
        var bridges = new bool[xs.Length];
        var last = xs[0];
        bridges[0] = bridges[^1] = true;
        for (var i = 1; i < xs.Length - 1; i++)
        {
            var nextMajor = xs[^1];
            for (var k = i; k < xs.Length; k++)
                if (kinds[k] != RoadKind.Street) { nextMajor = xs[k]; break; }
            var wanted = kinds[i] != RoadKind.Street || (xs[i] - last > 280f && nextMajor - last > MaxBridgeGap);
            if (!wanted) continue;
            bridges[i] = true;
            last = xs[i];
        }
        return bridges;
    }

    private static List<CellRegion> Regions(GridPlan plan, Random random)
    {
        var regions = new List<CellRegion>();
        TryAdd(plan, regions, Near(plan, new Vector2(-820f, -1180f), 2, 2, RegionUse.Stadium));
        TryAdd(plan, regions, Near(plan, new Vector2(-470f, 640f), 2, 2, RegionUse.CentralPark));
        TryAdd(plan, regions, Near(plan, new Vector2(980f, -330f), 2, 1, RegionUse.Industrial));
        TryAdd(plan, regions, Near(plan, new Vector2(1180f, -900f), 1, 2, RegionUse.Industrial));
        for (var attempt = 0; attempt < 60 && regions.Count < 12; attempt++)
        {
            var wide = random.Next(2) == 0;
            var i = random.Next(1, plan.Columns - 2);
            var j = random.Next(1, plan.Rows - 2);
            TryAdd(plan, regions, new CellRegion(i, j, i + (wide ? 2 : 1), j + (wide ? 1 : 2), RegionUse.LargeBlock));
        }
        return regions;
    }

    private static CellRegion Near(GridPlan plan, Vector2 target, int width, int height, RegionUse use)
    {
        var best = new CellRegion(1, 1, 1 + width, 1 + height, use);
        var bestDistance = float.MaxValue;
        for (var i = 1; i + width < plan.Columns; i++)
        for (var j = 1; j + height < plan.Rows; j++)
        {
            var center = new Vector2((plan.Xs[i] + plan.Xs[i + width]) * 0.5f, (plan.Zs[j] + plan.Zs[j + height]) * 0.5f);
            var distance = Vector2.Distance(center, target);
            if (distance < bestDistance && Fits(plan, new CellRegion(i, j, i + width, j + height, use)))
            {
                bestDistance = distance;
                best = new CellRegion(i, j, i + width, j + height, use);
            }
        }
        return best;
    }

    private static void TryAdd(GridPlan plan, List<CellRegion> regions, CellRegion region)
    {
        if (!Fits(plan, region)) return;
        foreach (var other in regions)
            if (region.Touches(other)) return;
        regions.Add(region);
    }

    /// <summary>Inside the ring, clear of the river row and the corner cells, and never cutting an avenue.</summary>
    private static bool Fits(GridPlan plan, in CellRegion region)
    {
        if (region.I0 < 1 || region.J0 < 1 || region.I1 > plan.Columns - 1 || region.J1 > plan.Rows - 1) return false;
        if (region.J0 <= plan.RiverRow && region.J1 > plan.RiverRow) return false;
        for (var i = region.I0 + 1; i < region.I1; i++)
            if (plan.XKinds[i] != RoadKind.Street) return false;
        for (var j = region.J0 + 1; j < region.J1; j++)
            if (plan.ZKinds[j] != RoadKind.Street) return false;
        return true;
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
