using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Boxes that fill flat pieces of ground: strips along a kerb and convex polygons cut into slices.</summary>
internal static class SlabBoxes
{
    private const float SliceWidth = 8f;

    /// <summary>The rectangle from <paramref name="t0"/> to <paramref name="t1"/> along <paramref name="along"/> and <paramref name="w0"/> to <paramref name="w1"/> across it (to its left).</summary>
    public static OrientedBox Strip(Vector2 origin, Vector2 along, float t0, float t1, float w0, float w1, float bottom, float top)
    {
        var across = Ground.LeftOf(along);
        var center = origin + along * ((t0 + t1) * 0.5f) + across * ((w0 + w1) * 0.5f);
        return new OrientedBox(center.At((bottom + top) * 0.5f),
            new Vector3((w1 - w0) * 0.5f, (top - bottom) * 0.5f, (t1 - t0) * 0.5f), Ground.Facing(along));
    }

    /// <summary>One box for a rectangle; otherwise slices across the first edge, each as wide as the polygon is at both its sides.</summary>
    public static List<OrientedBox> Fill(Vector2[] polygon, float bottom, float top)
    {
        var axis = Ground.Normalized(polygon[1] - polygon[0]);
        var across = Ground.LeftOf(axis);
        var (minA, maxA) = Range(polygon, axis);
        var boxes = new List<OrientedBox>();
        if (IsRectangle(polygon))
        {
            var (minC, maxC) = Range(polygon, across);
            boxes.Add(Strip(Vector2.Zero, axis, minA, maxA, minC, maxC, bottom, top));
            return boxes;
        }
        var slices = Math.Max(1, (int)MathF.Ceiling((maxA - minA) / SliceWidth));
        var step = (maxA - minA) / slices;
        for (var s = 0; s < slices; s++)
        {
            var a0 = minA + s * step;
            var a1 = a0 + step;
            var (lo0, hi0) = SpanAt(polygon, axis, across, a0 + 0.01f);
            var (lo1, hi1) = SpanAt(polygon, axis, across, a1 - 0.01f);
            var lo = MathF.Max(lo0, lo1);
            var hi = MathF.Min(hi0, hi1);
            if (hi - lo > 0.5f) boxes.Add(Strip(Vector2.Zero, axis, a0, a1, lo, hi, bottom, top));
        }
        return boxes;
    }

    private static bool IsRectangle(Vector2[] polygon)
    {
        var corners = 0;
        for (var k = 0; k < polygon.Length; k++)
        {
            var into = Ground.Normalized(polygon[k] - polygon[(k + polygon.Length - 1) % polygon.Length]);
            var outOf = Ground.Normalized(polygon[(k + 1) % polygon.Length] - polygon[k]);
            var dot = Vector2.Dot(into, outOf);
            if (dot > 0.999f) continue;
            if (MathF.Abs(dot) > 0.001f) return false;
            corners++;
        }
        return corners == 4;
    }

    private static (float Min, float Max) Range(Vector2[] polygon, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in polygon)
        {
            var d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>Where the line at <paramref name="a"/> along <paramref name="axis"/> enters and leaves the polygon, measured across.</summary>
    private static (float Low, float High) SpanAt(Vector2[] polygon, Vector2 axis, Vector2 across, float a)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (var k = 0; k < polygon.Length; k++)
        {
            var p = polygon[k];
            var q = polygon[(k + 1) % polygon.Length];
            var pa = Vector2.Dot(p, axis);
            var qa = Vector2.Dot(q, axis);
            if ((pa - a) * (qa - a) > 0f || MathF.Abs(qa - pa) < 1e-5f) continue;
            var c = Vector2.Dot(Vector2.Lerp(p, q, (a - pa) / (qa - pa)), across);
            low = MathF.Min(low, c);
            high = MathF.Max(high, c);
        }
        return (low, high);
    }
}
