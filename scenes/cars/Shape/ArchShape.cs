using System.Numerics;

namespace Velmora.Scenes;

/// <summary>The edge of a wheel arch in the side of the body, as (z, y) points.</summary>
internal static class ArchShape
{
    private const int Steps = 8;

    /// <summary>From the arch's front foot on the sill line over the top to its rear foot.</summary>
    public static List<Vector2> Outline(CarShape s, float axle)
    {
        var r = s.ArchRadius;
        var cy = s.ArchCenterY;
        var points = new List<Vector2>();
        var start = 0f;
        if (s.Sill >= cy) start = MathF.Asin(MathF.Min((s.Sill - cy) / r, 0.95f));
        else points.Add(new Vector2(axle + r, s.Sill));
        for (var k = 0; k <= Steps; k++)
        {
            var a = start + (MathF.PI - 2f * start) * k / Steps;
            points.Add(new Vector2(axle + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        if (s.Sill < cy) points.Add(new Vector2(axle - r, s.Sill));
        return points;
    }
}
