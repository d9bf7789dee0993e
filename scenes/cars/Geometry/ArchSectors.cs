using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Cuts the panel round a wheel arch into triangles: rays from the arch's centre through each corner
/// of the arch edge split the band between the arch and the panel's outline into sectors, and each
/// sector is fanned from its arch corner, which sees all of it even where the outline bends inward.
/// Both outlines run from the arch's front foot over the top to its rear foot, as (z, y).
/// </summary>
internal static class ArchSectors
{
    public static List<(Vector2, Vector2, Vector2)> Cut(IReadOnlyList<Vector2> arch, IReadOnlyList<Vector2> outline, Vector2 center)
    {
        var hits = new (int Segment, Vector2 Point)[arch.Count];
        for (var k = 0; k < arch.Count; k++) hits[k] = Hit(outline, center, arch[k]);

        var triangles = new List<(Vector2, Vector2, Vector2)>();
        for (var k = 0; k + 1 < arch.Count; k++)
        {
            var rim = new List<Vector2> { arch[k + 1], hits[k + 1].Point };
            for (var v = hits[k + 1].Segment; v > hits[k].Segment; v--) rim.Add(outline[v]);
            rim.Add(hits[k].Point);
            for (var i = 0; i + 1 < rim.Count; i++) triangles.Add((arch[k], rim[i], rim[i + 1]));
        }
        return triangles;
    }

    /// <summary>Where the ray from the centre through <paramref name="through"/> leaves the outline, and on which of its segments.</summary>
    private static (int, Vector2) Hit(IReadOnlyList<Vector2> outline, Vector2 center, Vector2 through)
    {
        var direction = through - center;
        var best = (Segment: 0, Point: outline[0], Along: float.MaxValue);
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            var edge = b - a;
            var denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var along = Cross(a - center, edge) / denominator;
            var t = Cross(a - center, direction) / denominator;
            if (along < 1f - 1e-4f || t < -1e-4f || t > 1f + 1e-4f) continue;
            if (along < best.Along) best = (i, center + direction * along, along);
        }
        return (best.Segment, best.Point);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
