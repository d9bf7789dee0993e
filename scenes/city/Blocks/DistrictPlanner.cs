/*
 * Labels blocks in passes whose order matters. Assign first gives each land block a district from
 * its region's use or its position, then claims one block for the square and one for the tower
 * park, and finally scatters small parks over what remains. The passes communicate through the
 * District stored on each block, so an earlier claim keeps a block out of later searches.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Gives every block its district: the towers round the centre, mid-rise streets round them, the port
/// and factories along the river to the east, houses further out, parks sprinkled among them, and the
/// few blocks set aside for the landmarks.
/// </summary>
internal static class DistrictPlanner
{
    public static readonly Vector2 DowntownCenter = new(60f, 160f);
    private static readonly Vector2 OldTownSquare = new(-260f, -880f);
    private static readonly Vector2 TowerPark = new(-1150f, 1180f);
    private const float DowntownRadius = 470f;
    private const float MidtownRadius = 1000f;
    private const int ScatteredParks = 9;
    private const float ParkSpacing = 620f;

    /// <summary>Assigns districts and returns the blocks kept for the clock tower's square and the TV tower's park.</summary>
    public static (int Square, int TowerPark) Assign(List<CityBlock> blocks, List<int> regions, GridPlan plan, Random random)
    {
        for (var b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            if (block.IsWater) continue;
            block.District = regions[b] >= 0 ? RegionDistrict(plan.Regions[regions[b]].Use, block.Center) : ByPosition(block.Center);
        }

        var square = NearestSingle(blocks, regions, OldTownSquare);
        blocks[square].District = District.Plaza;
        // The square is already a Plaza here, so this search cannot pick it again. Marking the
        // tower block as Park before scattering also makes new parks keep their distance from it.
        var tower = NearestSingle(blocks, regions, TowerPark);
        blocks[tower].District = District.Park;
        ScatterParks(blocks, regions, random);
        return (square, tower);
    }

    private static District RegionDistrict(RegionUse use, Vector2 center) => use switch
    {
        RegionUse.Stadium or RegionUse.CentralPark => District.Park,
        RegionUse.Industrial => District.Industrial,
        _ => ByPosition(center),
    };

    private static District ByPosition(Vector2 p)
    {
        var fromCenter = Vector2.Distance(p, DowntownCenter);
        // The first match wins, so the centre beats the industrial zones: (500, 0) lies about 468
        // from the centre and is Downtown, although it also falls inside the river band tested
        // next.
        if (fromCenter < DowntownRadius) return District.Downtown;
        if (p.X > 420f && MathF.Abs(p.Y - CityDimensions.RiverZ) < 560f) return District.Industrial;
        if (p.X > 700f && p.Y < -1300f) return District.Industrial;
        return fromCenter < MidtownRadius ? District.Midtown : District.Residential;
    }

    private static void ScatterParks(List<CityBlock> blocks, List<int> regions, Random random)
    {
        // Starts with the parks already assigned, so the spacing rule covers them too.
        var parks = new List<Vector2>();
        foreach (var block in blocks)
            if (block.District == District.Park) parks.Add(block.Center);
        var order = new List<int>();
        for (var b = 0; b < blocks.Count; b++)
            if (regions[b] < 0 && blocks[b].District is District.Residential or District.Midtown) order.Add(b);
        Shuffle(order, random);
        var added = 0;
        foreach (var b in order)
        {
            if (added == ScatteredParks) break;
            // Candidates are tried in shuffled order and refused within 620 of any park so far, so
            // fewer than nine may be added.
            if (parks.Exists(p => Vector2.Distance(p, blocks[b].Center) < ParkSpacing)) continue;
            blocks[b].District = District.Park;
            parks.Add(blocks[b].Center);
            added++;
        }
    }

    private static int NearestSingle(List<CityBlock> blocks, List<int> regions, Vector2 target)
    {
        var best = -1;
        for (var b = 0; b < blocks.Count; b++)
        {
            if (regions[b] >= 0 || blocks[b].District is District.Water or District.Park or District.Plaza) continue;
            // The strict comparison keeps the lower index on a tie.
            if (best < 0 || Vector2.Distance(blocks[b].Center, target) < Vector2.Distance(blocks[best].Center, target)) best = b;
        }
        return best;
    }

    internal static void Shuffle<T>(List<T> list, Random random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so i + 1 lets an item stay in place; without it some
            // orders could not occur.
            var k = random.Next(i + 1);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }
}
