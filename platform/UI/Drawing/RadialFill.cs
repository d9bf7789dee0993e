using System.Numerics;

namespace Platform;

/// <summary>
/// The outline of a radially filled box: a fan from the centre through points on the box's edge, in
/// box coordinates (origin top-left, y down). Angles grow clockwise on screen.
/// </summary>
public static class RadialFill
{
    /// <summary>The most edge points a fill can need: its two ends and the four corners between them.</summary>
    public const int MaxPoints = 6;

    /// <summary>Writes the edge points from the start of the sweep to its end; returns how many.</summary>
    public static int Build(Vector2 size, int origin, float amount, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || size.X <= 0 || size.Y <= 0) return 0;
        var start = origin switch { 1 => 0f, 2 => -MathF.PI / 2f, 3 => MathF.PI, _ => MathF.PI / 2f };
        var sweep = amount * MathF.Tau * (clockwise ? 1f : -1f);
        var half = size * 0.5f;
        var count = 0;
        points[count++] = EdgePoint(start, half);
        // The corners lie at these angles from the centre; every one the sweep passes becomes a point.
        var cornerAngle = MathF.Atan2(half.Y, half.X);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        var passed = 0;
        Span<float> crossed = stackalloc float[8];
        for (var turn = -1; turn <= 1; turn++)
        {
            foreach (var c in corners)
            {
                var a = c + turn * MathF.Tau;
                var t = (a - start) / sweep;
                if (t > 1e-5f && t < 1f - 1e-5f) crossed[passed++] = t;
            }
        }
        crossed[..passed].Sort();
        for (var i = 0; i < passed; i++) points[count++] = EdgePoint(start + sweep * crossed[i], half);
        points[count++] = EdgePoint(start + sweep, half);
        return count;
    }

    /// <summary>Where a ray from the centre at this angle leaves the box.</summary>
    private static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return half + d * MathF.Min(tx, ty);
    }
}
