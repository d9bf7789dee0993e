/*
 * Tests two triangles for a shared area, first with cheap bounding-box checks on both axes and
 * then by looking for a separating edge. Separated is called both ways round, because the dividing
 * line may belong to either triangle.
 */
using System.Numerics;

namespace Velmora.Tests.CarModels;

/// <summary>Whether two texture-space triangles cover a common area (touching edges do not count).</summary>
internal static class UvOverlap
{
    /// <summary>
    /// Overlaps no deeper than this count as touching, which absorbs rounding along shared edges.
    /// </summary>
    private const float Slack = 1e-5f;

    public static bool Triangles((Vector2 A, Vector2 B, Vector2 C) p, (Vector2 A, Vector2 B, Vector2 C) q)
    {
        if (MathF.Max(p.A.X, MathF.Max(p.B.X, p.C.X)) <= MathF.Min(q.A.X, MathF.Min(q.B.X, q.C.X)) + Slack) return false;
        if (MathF.Max(q.A.X, MathF.Max(q.B.X, q.C.X)) <= MathF.Min(p.A.X, MathF.Min(p.B.X, p.C.X)) + Slack) return false;
        if (MathF.Max(p.A.Y, MathF.Max(p.B.Y, p.C.Y)) <= MathF.Min(q.A.Y, MathF.Min(q.B.Y, q.C.Y)) + Slack) return false;
        if (MathF.Max(q.A.Y, MathF.Max(q.B.Y, q.C.Y)) <= MathF.Min(p.A.Y, MathF.Min(p.B.Y, p.C.Y)) + Slack) return false;
        Span<Vector2> first = [p.A, p.B, p.C];
        Span<Vector2> second = [q.A, q.B, q.C];
        return !Separated(first, second) && !Separated(second, first);
    }

    /// <summary>True when one of <paramref name="edges"/>' sides is a line that has the other triangle wholly beyond it.</summary>
    private static bool Separated(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        var winding = Cross(edges[1] - edges[0], edges[2] - edges[0]);
        // A triangle with practically no area covers nothing, so it is reported as separate. This
        // also keeps the sign of the winding meaningful below.
        if (MathF.Abs(winding) < 1e-12f) return true;
        for (var i = 0; i < 3; i++)
        {
            var a = edges[i];
            var b = edges[(i + 1) % 3];
            var beyond = true;
            // The winding's sign makes the inner side positive for either vertex order. The cross
            // product is distance times edge length, so Slack is scaled by that length to stay a
            // distance.
            foreach (var p in other)
                if (Cross(b - a, p - a) * MathF.Sign(winding) > Slack * Vector2.Distance(a, b)) beyond = false;
            if (beyond) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
