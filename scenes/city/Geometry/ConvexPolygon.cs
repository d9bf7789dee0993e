using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Operations on convex polygons given counter-clockwise seen from above (block outlines, kerbs, ground pieces).</summary>
public static class ConvexPolygon
{
    public static float Area(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
            sum += Ground.Cross(points[i], points[(i + 1) % points.Length]);
        return sum * 0.5f;
    }

    public static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        var c = Vector2.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var cross = Ground.Cross(a, b);
            area += cross;
            c += (a + b) * cross;
        }
        return MathF.Abs(area) < 1e-6f ? points[0] : c / (3f * area);
    }

    /// <summary>Whether <paramref name="p"/> lies inside and at least <paramref name="margin"/> metres from every edge.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p, float margin = 0f)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var edge = points[(i + 1) % points.Length] - a;
            var length = edge.Length();
            if (length < 1e-5f) continue;
            if (Ground.Cross(edge, p - a) / length < margin) return false;
        }
        return true;
    }

    public static bool Contains(ReadOnlySpan<Vector2> points, in FootprintRect rect, float margin = 0f)
    {
        for (var c = 0; c < 4; c++)
            if (!Contains(points, rect.Corner(c), margin)) return false;
        return true;
    }

    /// <summary>
    /// Moves every edge inward by its own distance and joins the moved edges; edges that lie in one
    /// line (a junction on a block side) stay in one line. Returns null when the polygon vanishes.
    /// </summary>
    public static Vector2[]? Inset(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> distances)
    {
        var n = points.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var previous = (i + n - 1) % n;
            var (pa, pd) = Edge(points, previous);
            var (ca, cd) = Edge(points, i);
            var pn = Ground.LeftOf(pd);
            var cn = Ground.LeftOf(cd);
            var p0 = pa + pn * distances[previous];
            var c0 = ca + cn * distances[i];
            var denominator = Ground.Cross(pd, cd);
            result[i] = MathF.Abs(denominator) < 1e-4f
                ? points[i] + cn * MathF.Max(distances[previous], distances[i])
                : p0 + pd * (Ground.Cross(c0 - p0, cd) / denominator);
        }
        return Area(result) > 1f && SameTurns(result) ? result : null;
    }

    public static Vector2[]? Inset(ReadOnlySpan<Vector2> points, float distance)
    {
        Span<float> distances = points.Length <= 256 ? stackalloc float[points.Length] : new float[points.Length];
        distances.Fill(distance);
        return Inset(points, distances);
    }

    /// <summary>The part of the polygon where dot(p, normal) ≤ offset; empty when nothing is left.</summary>
    public static Vector2[] Clip(ReadOnlySpan<Vector2> points, Vector2 normal, float offset)
    {
        var result = new List<Vector2>(points.Length + 2);
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var da = Vector2.Dot(a, normal) - offset;
            var db = Vector2.Dot(b, normal) - offset;
            if (da <= 0f) result.Add(a);
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result.Count >= 3 ? result.ToArray() : [];
    }

    private static (Vector2 Start, Vector2 Direction) Edge(ReadOnlySpan<Vector2> points, int index)
    {
        var a = points[index];
        var b = points[(index + 1) % points.Length];
        return (a, Ground.Normalized(b - a));
    }

    /// <summary>An inset that folded over itself turns clockwise somewhere.</summary>
    private static bool SameTurns(ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            if (Ground.Cross(b - a, c - b) < -1e-3f) return false;
        }
        return true;
    }
}
