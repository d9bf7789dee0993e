using System.Numerics;

namespace Platform;

/// <summary>Ray and point tests against single triangles, inclusive of their edges.</summary>
internal static class TriangleMath
{
    // Slack on the barycentric test so a ray landing exactly on a shared edge or vertex still hits.
    private const float EdgeSlack = 1e-5f;

    /// <summary>A ray from the front of triangle abc (counter-clockwise seen from the ray's origin); weights are for a, b, c.</summary>
    public static bool RayHitsFront(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance, out Vector3 weights)
    {
        distance = 0f;
        weights = default;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        // Front faces only, like Jitter's own triangle test: the ray runs against the normal ab × ac.
        if (det <= 1e-12f) return false;
        var inverse = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < -EdgeSlack || u > 1f + EdgeSlack) return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < -EdgeSlack || u + v > 1f + EdgeSlack) return false;
        var t = Vector3.Dot(ac, q) * inverse;
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        weights = Clamp(new Vector3(1f - u - v, u, v));
        return true;
    }

    /// <summary>Barycentric weights of the point of triangle abc nearest to <paramref name="point"/> (its projection, kept inside).</summary>
    public static Vector3 Weights(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = point - a;
        var d00 = Vector3.Dot(ab, ab);
        var d01 = Vector3.Dot(ab, ac);
        var d11 = Vector3.Dot(ac, ac);
        var d20 = Vector3.Dot(ap, ab);
        var d21 = Vector3.Dot(ap, ac);
        var denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-20f) return new Vector3(1f, 0f, 0f);
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        return Clamp(new Vector3(1f - v - w, v, w));
    }

    private static Vector3 Clamp(Vector3 weights)
    {
        var clamped = Vector3.Max(weights, Vector3.Zero);
        var sum = clamped.X + clamped.Y + clamped.Z;
        return sum > 0f ? clamped / sum : new Vector3(1f, 0f, 0f);
    }
}
