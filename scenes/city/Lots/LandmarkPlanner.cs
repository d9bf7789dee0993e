/*
 * Builds the landmark list from the finished blocks. Plan centres the stadium, TV tower and clock
 * tower on their blocks, then AddHarbour picks river-front edges for the cranes and AddShip moors
 * one ship off the first crane. BuildingPlanner later keeps these footprints free by matching
 * their block number to CityBlock.Id, so a block's index in the list must equal its Id.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Places the landmarks one finds one's way by: the stadium on its large block, the TV tower in its
/// park, the clock tower on the old town square, and the harbour cranes on the port's river front
/// with a cargo ship moored below them.
/// </summary>
internal static class LandmarkPlanner
{
    private const int CraneCount = 3;

    public static List<LandmarkLayout> Plan(IReadOnlyList<CityBlock> blocks, IReadOnlyList<int> regions, GridPlan plan, int square, int towerPark)
    {
        var landmarks = new List<LandmarkLayout>();
        // The regions list runs parallel to the blocks; a negative entry has no region and must be
        // skipped before indexing.
        for (var b = 0; b < blocks.Count; b++)
            if (regions[b] >= 0 && plan.Regions[regions[b]].Use == RegionUse.Stadium)
                landmarks.Add(new LandmarkLayout(LandmarkKind.Stadium, new FootprintRect(blocks[b].Center, Vector2.UnitX, 105f, 80f), 30f, b));
        landmarks.Add(new LandmarkLayout(LandmarkKind.TvTower, new FootprintRect(blocks[towerPark].Center, Vector2.UnitX, 12f, 12f), 210f, towerPark));
        landmarks.Add(new LandmarkLayout(LandmarkKind.ClockTower, new FootprintRect(blocks[square].Center, Vector2.UnitX, 8f, 8f), 46f, square));
        AddHarbour(landmarks, blocks, plan);
        return landmarks;
    }

    private static void AddHarbour(List<LandmarkLayout> landmarks, IReadOnlyList<CityBlock> blocks, GridPlan plan)
    {
        var fronts = new List<(int Block, int Edge)>();
        for (var b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            if (block.District != District.Industrial) continue;
            // A block south of the river is compared with the river row's lower grid line, one
            // north of it with the upper line.
            var bank = block.Center.Y < CityDimensions.RiverZ ? plan.Zs[plan.RiverRow] : plan.Zs[plan.RiverRow + 1];
            for (var k = 0; k < block.Outline.Length; k++)
            {
                var a = block.Outline[k];
                var c = block.Outline[(k + 1) % block.Outline.Length];
                if (MathF.Abs(a.Y - bank) < 0.5f && MathF.Abs(c.Y - bank) < 0.5f && Vector2.Distance(a, c) > 80f) fronts.Add((b, k));
            }
        }
        // The swapped operands sort by descending x, so the easternmost fronts get the cranes.
        fronts.Sort((p, q) => blocks[q.Block].Center.X.CompareTo(blocks[p.Block].Center.X));
        for (var n = 0; n < Math.Min(CraneCount, fronts.Count); n++)
        {
            var (b, k) = fronts[n];
            // The edge number was found on Outline but is used on Inner, so both must keep the
            // same corners in the same order.
            var inner = blocks[b].Inner;
            var a = inner[k];
            var c = inner[(k + 1) % inner.Length];
            var along = Vector2.Normalize(c - a);
            // Set 9 m inward with a half-depth of 7 m, the crane's plan stays 2 m behind the inner
            // edge.
            var center = (a + c) * 0.5f + Ground.LeftOf(along) * 9f;
            landmarks.Add(new LandmarkLayout(LandmarkKind.HarbourCrane, new FootprintRect(center, along, 9f, 7f), 52f, b));
            // Only the easternmost crane gets a ship.
            if (n == 0) AddShip(landmarks, blocks, center);
        }
    }

    private static void AddShip(List<LandmarkLayout> landmarks, IReadOnlyList<CityBlock> blocks, Vector2 crane)
    {
        var side = crane.Y > CityDimensions.RiverZ ? 1f : -1f;
        // The hull's centre lies 16 m from the river's edge on the crane's side; its half-width of
        // 8 m leaves 8 m of water between.
        var center = new Vector2(crane.X, CityDimensions.RiverZ + side * (CityDimensions.RiverHalfWidth - 16f));
        var hull = new FootprintRect(center, Vector2.UnitX, 40f, 8f);
        // Without a water block that holds the whole hull with 2 m to spare, no ship is added.
        foreach (var block in blocks)
            if (block.IsWater && ConvexPolygon.Contains(block.Inner, hull, 2f))
            {
                landmarks.Add(new LandmarkLayout(LandmarkKind.CargoShip, hull, 15f, block.Id));
                return;
            }
    }
}
