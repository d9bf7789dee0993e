using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>The quarter circle that rounds a corner of the ring road; roads and block outlines share it point for point.</summary>
internal static class RingCorner
{
    private const float StepRadians = 5f * MathF.PI / 180f;

    /// <summary>The arc touching the side toward <paramref name="from"/> and the side toward <paramref name="to"/>, in that order.</summary>
    public static List<Vector2> Arc(Vector2 from, Vector2 corner, Vector2 to)
    {
        var r = CityDimensions.RingCornerRadius;
        var inDir = Vector2.Normalize(from - corner);
        var outDir = Vector2.Normalize(to - corner);
        var center = corner + (inDir + outDir) * r;
        var startVector = corner + inDir * r - center;
        var endVector = corner + outDir * r - center;
        var a0 = MathF.Atan2(startVector.Y, startVector.X);
        var sweep = MathF.Atan2(Ground.Cross(startVector, endVector), Vector2.Dot(startVector, endVector));
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / StepRadians);
        var points = new List<Vector2>(steps + 1);
        for (var s = 0; s <= steps; s++)
        {
            var a = a0 + sweep * s / steps;
            points.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points;
    }
}
