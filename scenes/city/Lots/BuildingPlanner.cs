/*
 * Fills each block with buildings and returns them as one list. For each block, Plan marks
 * landmark ground as taken, then lets Reserve, LineEdge and FillYard propose rectangles in that
 * order. A proposal must fit the block's inner outline and miss everything in _taken before Add
 * records it, so earlier steps win the ground. All draws come from one Random, so adding or
 * reordering a draw changes the buildings that follow for the same seed.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Lines every block's streets with buildings in the manner of its district: the shops of the
/// delivery places and the depot first, then plots along each side of the block, each clear of the
/// others, of the landmarks and of the sidewalk; factories also fill their yards.
/// </summary>
internal sealed class BuildingPlanner
{
    private const float PlotGapMargin = 1.5f;
    private const float ShopWidth = 20f;
    private const float ShopDepth = 15f;

    private readonly Random _random;
    private readonly List<BuildingLayout> _buildings = new();
    /// <summary>
    /// Ground already used in the current block only; Plan clears it per block, so buildings of
    /// different blocks are not tested against each other.
    /// </summary>
    private readonly List<FootprintRect> _taken = new();

    private BuildingPlanner(Random random) => _random = random;

    public static List<BuildingLayout> Plan(IReadOnlyList<CityBlock> blocks, IReadOnlyList<LandmarkLayout> landmarks,
        IReadOnlyList<KerbSite> shops, KerbSite depot, Random random)
    {
        var planner = new BuildingPlanner(random);
        foreach (var block in blocks)
        {
            // Landmarks are grown by 6 m here and candidates by another 1.5 m in Collides, which
            // leaves 7.5 m between parallel sides.
            planner._taken.Clear();
            foreach (var landmark in landmarks)
                if (landmark.Block == block.Id) planner._taken.Add(landmark.Footprint.Grown(6f));
            if (depot.Block == block.Id) planner.Reserve(block, depot, BuildingStyle.Depot, 36f, 22f, 2, 7f);
            foreach (var shop in shops)
                if (shop.Block == block.Id) planner.Reserve(block, shop, BuildingStyle.Shop, ShopWidth, ShopDepth, 2 + random.Next(2), 0.5f);
            // Drawn once per block, so a residential block is all houses or all apartments.
            var houses = block.District == District.Residential && random.NextDouble() < 0.6;
            var rules = LotRules.For(block.District, houses);
            // A block without lot rules keeps just its reserved depot and shops.
            if (rules == null) continue;
            for (var k = 0; k < block.Inner.Length; k++) planner.LineEdge(block, k, rules, houses, 0f);
            // Deep blocks get a second row behind the first, so they do not read as empty lawns.
            if (block.District is District.Residential or District.Midtown)
                for (var k = 0; k < block.Inner.Length; k++) planner.LineEdge(block, k, rules, houses, rules.MaxDepth + rules.MaxSetback + 6f);
            // Runs last, so sheds take what the street rows left over.
            if (block.District == District.Industrial) planner.FillYard(block, rules);
        }
        return planner._buildings;
    }

    /// <summary>
    /// Tries the full size, then 90% down to about 60%, and takes the first that fits; if none
    /// does, the site gets no building.
    /// </summary>
    private void Reserve(CityBlock block, KerbSite site, BuildingStyle style, float width, float depth, int floors, float setback)
    {
        var front = site.Point + site.Inward * (CityDimensions.SidewalkWidth + setback);
        for (var shrink = 1f; shrink > 0.5f; shrink -= 0.1f)
        {
            // The centre lies half a depth behind the front line, so shrinking leaves the street
            // face where it is.
            var rect = new FootprintRect(front + site.Inward * (depth * shrink * 0.5f), site.Direction, width * shrink * 0.5f, depth * shrink * 0.5f);
            if (!ConvexPolygon.Contains(block.Inner, rect, 0.2f) || Collides(rect)) continue;
            Add(block, rect, floors * 3.6f + 0.6f, floors, style);
            return;
        }
    }

    private void LineEdge(CityBlock block, int edge, LotRules rules, bool houses, float behind)
    {
        var a = block.Inner[edge];
        var b = block.Inner[(edge + 1) % block.Inner.Length];
        var length = Vector2.Distance(a, b);
        if (length < rules.MinWidth) return;
        var along = (b - a) / length;
        var inward = Ground.LeftOf(along);
        // Drawn once per edge, so all plots of a row share one front line.
        var setback = behind + Between(rules.MinSetback, rules.MaxSetback);
        // The loop condition leaves at least MinWidth of edge, so capping the width at the
        // remaining length cannot make a plot too narrow.
        for (var t = 0f; t + rules.MinWidth <= length;)
        {
            var width = MathF.Min(Between(rules.MinWidth, rules.MaxWidth), length - t);
            var placed = false;
            // Up to four tries, each with a freshly drawn depth scaled by 1, 0.85, 0.7 and 0.55.
            for (var depthScale = 1f; depthScale >= 0.55f && !placed; depthScale -= 0.15f)
            {
                var depth = Between(rules.MinDepth, rules.MaxDepth) * depthScale;
                var rect = new FootprintRect(a + along * (t + width * 0.5f) + inward * (setback + depth * 0.5f), along, width * 0.5f, depth * 0.5f);
                if (!ConvexPolygon.Contains(block.Inner, rect, 0.3f) || Collides(rect)) continue;
                var (height, floors, style) = Shape(block, rect, houses);
                Add(block, rect, height, floors, style);
                placed = true;
            }
            // The 3 m step keeps the loop moving when nothing fits. It also follows a gap drawn
            // below PlotGapMargin, since the next plot then collides with the last one.
            t += placed ? width + Between(rules.MinGap, rules.MaxGap) : 3f;
        }
    }

    /// <summary>Sheds across the yard behind the street front, on a loose grid.</summary>
    private void FillYard(CityBlock block, LotRules rules)
    {
        var (min, max) = ParkPlanner.Extent(block.Inner);
        // The pitch is the largest shed plus the largest gap, so sheds in neighbouring cells
        // cannot overlap whatever sizes are drawn.
        for (var x = min.X + rules.MaxWidth * 0.5f; x < max.X; x += rules.MaxWidth + rules.MaxGap)
        for (var z = min.Y + rules.MaxDepth * 0.5f; z < max.Y; z += rules.MaxDepth + rules.MaxGap)
        {
            var rect = new FootprintRect(new Vector2(x, z), Vector2.UnitX, Between(rules.MinWidth, rules.MaxWidth) * 0.5f, Between(rules.MinDepth, rules.MaxDepth) * 0.5f);
            if (!ConvexPolygon.Contains(block.Inner, rect, 2f) || Collides(rect)) continue;
            var (height, floors, style) = Shape(block, rect, false);
            Add(block, rect, height, floors, style);
        }
    }

    private (float Height, int Floors, BuildingStyle Style) Shape(CityBlock block, in FootprintRect rect, bool houses)
    {
        switch (block.District)
        {
            case District.Downtown:
            {
                // Falls from 1 at the centre to 0 at 520 m. At 260 m it is 0.5, which gives a
                // tallest of about 25.6 floors: 28% of buildings then get 16 to 25 floors, the
                // rest 6 to 12.
                var nearness = Math.Clamp(1f - Vector2.Distance(rect.Center, DistrictPlanner.DowntownCenter) / 520f, 0f, 1f);
                // A few tall towers over a mass of lower offices, the tallest near the centre.
                var tallest = 12f + 36f * MathF.Pow(nearness, 1.4f);
                var floors = (int)(_random.NextDouble() < 0.28 ? Between(tallest * 0.65f, tallest) : Between(6f, MathF.Max(8f, tallest * 0.5f)));
                // Style follows the floor count, not the roll above, so near the centre the lower
                // range also yields towers.
                return (floors * 3.6f, floors, floors >= 12 ? BuildingStyle.Tower : BuildingStyle.Office);
            }
            case District.Midtown:
            {
                // The cast drops the fraction, so this gives 4 to 10 floors.
                var floors = (int)Between(4f, 11f);
                var roll = _random.NextDouble();
                // One roll splits into 35% offices, 45% apartments and 20% shops.
                var style = roll < 0.35 ? BuildingStyle.Office : roll < 0.8 ? BuildingStyle.Apartment : BuildingStyle.Shop;
                return (floors * 3.4f, floors, style);
            }
            case District.Industrial:
                return (Between(8f, 15f), 1, BuildingStyle.Warehouse);
            case District.Plaza:
            {
                var floors = 3 + _random.Next(2);
                return (floors * 3.4f, floors, _random.Next(2) == 0 ? BuildingStyle.Shop : BuildingStyle.Apartment);
            }
            default:
            {
                if (houses) return (2 * 3.1f, 2, BuildingStyle.House);
                var floors = 3 + _random.Next(3);
                return (floors * 3.1f, floors, BuildingStyle.Apartment);
            }
        }
    }

    /// <summary>
    /// Updates both lists together, so that later candidates in the block avoid this building.
    /// </summary>
    private void Add(CityBlock block, in FootprintRect rect, float height, int floors, BuildingStyle style)
    {
        _taken.Add(rect);
        _buildings.Add(new BuildingLayout(rect, height, floors, style, _random.Next(1 << 20), block.Id));
    }

    private bool Collides(in FootprintRect rect)
    {
        // Only the candidate is grown, so the margin counts once between two buildings.
        var grown = rect.Grown(PlotGapMargin);
        foreach (var other in _taken)
            if (grown.Overlaps(other)) return true;
        return false;
    }

    private float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
