/*
 * Walks an 18 unit grid over each industrial block and tries a container stack at about 40 percent
 * of the points. A candidate is kept if it lies inside the block and overlaps nothing in the taken
 * list, which starts with the grown buildings and landmarks and gains each accepted stack.
 * Buildings and landmarks must therefore be planned first.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Stacks of containers in the free corners of the factory and port yards, clear of the sheds and cranes.</summary>
internal static class YardPlanner
{
    private const float Step = 18f;
    private const double Chance = 0.4;

    public static List<ContainerStackLayout> Plan(IReadOnlyList<CityBlock> blocks, IReadOnlyList<BuildingLayout> buildings, IReadOnlyList<LandmarkLayout> landmarks, Random random)
    {
        var stacks = new List<ContainerStackLayout>();
        var taken = new List<FootprintRect>();
        foreach (var block in blocks)
        {
            if (block.District != District.Industrial) continue;
            // The list is reused between blocks, so it has to be emptied or the previous yard's
            // rectangles would stay in the test.
            taken.Clear();
            foreach (var b in buildings)
                if (b.Block == block.Id) taken.Add(b.Footprint.Grown(4f));
            foreach (var l in landmarks)
                if (l.Block == block.Id) taken.Add(l.Footprint.Grown(5f));
            var (min, max) = ParkPlanner.Extent(block.Inner);
            for (var x = min.X + Step * 0.5f; x < max.X; x += Step)
            for (var z = min.Y + Step * 0.5f; z < max.Y; z += Step)
            {
                if (random.NextDouble() > Chance) continue;
                var rows = 1 + random.Next(3);
                var area = new FootprintRect(new Vector2(x, z), random.Next(2) == 0 ? Vector2.UnitX : Vector2.UnitY,
                    ContainerStackLayout.Length * 0.5f, rows * ContainerStackLayout.Width * 0.5f);
                if (!ConvexPolygon.Contains(block.Inner, area, 2f) || taken.Exists(t => t.Overlaps(area))) continue;
                // The margin of 2 is added to the stored rectangle alone, so later candidates keep
                // that gap without being grown themselves.
                taken.Add(area.Grown(2f));
                stacks.Add(new ContainerStackLayout(area, rows, 1 + random.Next(3), random.Next(1 << 16), block.Id));
            }
        }
        return stacks;
    }
}
