/*
 * Turns each park block into one ParkLayout, working from the bounding box of its inner outline.
 * Paths and pond are sized from that box and not from the true outline, so on a slanted block a
 * path can reach past the grass until BlockMeshes clips it.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Crosses every park with two paths and gives the large ones a pond; the stadium's grounds stay open.</summary>
internal static class ParkPlanner
{
    private const float PathHalfWidth = 2.2f;
    private const float PondArea = 40_000f;

    public static List<ParkLayout> Plan(IReadOnlyList<CityBlock> blocks, IReadOnlyList<LandmarkLayout> landmarks)
    {
        var parks = new List<ParkLayout>();
        foreach (var block in blocks)
        {
            if (block.District != District.Park) continue;
            var (min, max) = Extent(block.Inner);
            var center = block.Center;
            var paths = new List<FootprintRect>
            {
                new(new Vector2((min.X + max.X) * 0.5f, center.Y), Vector2.UnitX, (max.X - min.X) * 0.5f, PathHalfWidth),
                new(new Vector2(center.X, (min.Y + max.Y) * 0.5f), Vector2.UnitX, PathHalfWidth, (max.Y - min.Y) * 0.5f),
            };
            var pond = block.InnerArea > PondArea && !HasLandmark(landmarks, block.Id);
            // A box 300 by 200 puts the pond 66 and -44 from the centre with radius 32. Radius 0
            // is what HasPond reads as no pond.
            var pondCenter = pond ? center + (max - min) * new Vector2(0.22f, -0.22f) : Vector2.Zero;
            var radius = pond ? MathF.Min(max.X - min.X, max.Y - min.Y) * 0.16f : 0f;
            parks.Add(new ParkLayout(block.Id, paths, pondCenter, radius));
        }
        return parks;
    }

    private static bool HasLandmark(IReadOnlyList<LandmarkLayout> landmarks, int block)
    {
        foreach (var l in landmarks)
            if (l.Block == block) return true;
        return false;
    }

    /// <summary>
    /// Axis-aligned bounds, also used by TreePlanner and YardPlanner to lay their grids. Needs at
    /// least one point, since the first one seeds both corners.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max) Extent(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
