/*
 * Gathers the rectangles to avoid for each block, then visits the blocks to scatter trees inside
 * and line the kerbs, and last plants copses outside the city. The results collect in one list
 * owned by a planner instance that lives for a single Plan call. One Random feeds the steps in
 * turn, so an added, dropped or reordered draw changes the trees that follow it.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Trees in the parks (off the paths and the pond), in gardens and courtyards clear of the buildings,
/// along the sidewalks of the quieter streets, and in copses in the countryside round the ring.
/// </summary>
internal sealed class TreePlanner
{
    private readonly Random _random;
    private readonly List<TreeLayout> _trees = new();

    private TreePlanner(Random random) => _random = random;

    public static List<TreeLayout> Plan(IReadOnlyList<CityBlock> blocks, IReadOnlyList<BuildingLayout> buildings,
        IReadOnlyList<LandmarkLayout> landmarks, IReadOnlyList<ParkLayout> parks, Random random)
    {
        var planner = new TreePlanner(random);
        // Indexed by block id, which works as long as the ids run from 0 to blocks.Count - 1.
        var byBlock = new List<FootprintRect>[blocks.Count];
        for (var b = 0; b < blocks.Count; b++) byBlock[b] = new List<FootprintRect>();
        foreach (var building in buildings) byBlock[building.Block].Add(building.Footprint.Grown(3f));
        foreach (var landmark in landmarks) byBlock[landmark.Block].Add(landmark.Footprint.Grown(landmark.Kind == LandmarkKind.Stadium ? 14f : 6f));
        foreach (var park in parks)
        {
            foreach (var path in park.Paths) byBlock[park.Block].Add(path.Grown(2f));
            // The pond is avoided as a square, which costs a few spots at the corners. Its margin
            // of 4 also covers the 2.5 wide rim that BlockMeshes draws.
            if (park.HasPond) byBlock[park.Block].Add(new FootprintRect(park.PondCenter, Vector2.UnitX, park.PondRadius + 4f, park.PondRadius + 4f));
        }

        foreach (var block in blocks)
        {
            var (spacing, chance) = block.District switch
            {
                District.Park => (15f, 0.6),
                District.Plaza => (18f, 0.5),
                District.Residential => (26f, 0.45),
                District.Midtown => (30f, 0.3),
                District.Downtown => (34f, 0.2),
                _ => (0f, 0.0),
            };
            if (spacing > 0f) planner.Scatter(block, byBlock[block.Id], spacing, chance);
            if (block.District is District.Residential or District.Park or District.Plaza) planner.LineSidewalk(block);
        }
        planner.Countryside();
        return planner._trees;
    }

    private void Scatter(CityBlock block, List<FootprintRect> avoid, float spacing, double chance)
    {
        var (min, max) = ParkPlanner.Extent(block.Inner);
        for (var x = min.X + spacing * 0.5f; x < max.X; x += spacing)
        for (var z = min.Y + spacing * 0.5f; z < max.Y; z += spacing)
        {
            // Jitter is at most 0.35 of a cell each way, so with spacing 15 a tree moves up to
            // 5.25 and neighbours in a row stay at least 4.5 apart.
            var p = new Vector2(x, z) + new Vector2(Between(-0.35f, 0.35f), Between(-0.35f, 0.35f)) * spacing;
            if (_random.NextDouble() > chance || !ConvexPolygon.Contains(block.Inner, p, 2.5f)) continue;
            if (avoid.Exists(r => r.Contains(p))) continue;
            Add(p.At(CityDimensions.KerbHeight), block.District == District.Park ? 0.3 : 0.15);
        }
    }

    /// <summary>Between the street lights, so the two never stand in each other's way.</summary>
    private void LineSidewalk(CityBlock block)
    {
        // Half and a quarter of the lights' spacing, 23 and 11.5, where the lights pass 46 and 23.
        // Both derive from the same constant, so changing it keeps the two rows in step.
        foreach (var (point, inward) in KerbWalk.Stops(block, StreetLightPlanner.Spacing * 0.5f, StreetLightPlanner.Spacing * 0.25f, 16f))
            if (_random.NextDouble() < 0.6) Add((point + inward * 1.5f).At(CityDimensions.KerbHeight), 0.0);
    }

    /// <summary>Copses in the fields round the ring, thick near the city where drivers can see them.</summary>
    private void Countryside()
    {
        var outer = CityLayout.CityHalfExtent + 50f;
        for (var copse = 0; copse < 140; copse++)
        {
            var side = _random.Next(4);
            var along = Between(-outer - 800f, outer + 800f);
            // The power pulls copses towards the city: a draw of 0.5 becomes about 0.35, some 318
            // beyond the nearest distance instead of 450.
            var away = outer + 30f + 900f * MathF.Pow((float)_random.NextDouble(), 1.5f);
            var center = side switch
            {
                0 => new Vector2(away, along),
                1 => new Vector2(-away, along),
                2 => new Vector2(along, away),
                _ => new Vector2(along, -away),
            };
            var count = 6 + _random.Next(12);
            for (var t = 0; t < count; t++)
            {
                var p = center + new Vector2(Between(-40f, 40f), Between(-40f, 40f));
                // Trees spread up to 40 from a centre that may lie just 30 outside the limit, so
                // each is tested by itself. Those in the city square or the river band are dropped
                // without a replacement, leaving a thinner copse.
                if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) < outer || MathF.Abs(p.Y - CityDimensions.RiverZ) < CityDimensions.RiverHalfWidth + 8f) continue;
                Add(p.At(0f), 0.5);
            }
        }
    }

    /// <summary>
    /// A chance of 0.0 gives a round tree without exception, as the draw is never below zero.
    /// </summary>
    private void Add(Vector3 at, double coniferChance)
    {
        var kind = _random.NextDouble() < coniferChance ? TreeKind.Conifer : TreeKind.Round;
        _trees.Add(new TreeLayout(at, Between(6f, 11f), kind));
    }

    private float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
