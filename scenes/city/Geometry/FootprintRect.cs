using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// A rectangle on the ground turned by a heading: the plan of a building, a park feature or a bay.
/// <see cref="Axis"/> runs along its width, its depth along the left of it.
/// </summary>
public readonly record struct FootprintRect(Vector2 Center, Vector2 Axis, float HalfWidth, float HalfDepth)
{
    public Vector2 DepthAxis => Ground.LeftOf(Axis);

    public Vector2 Corner(int index) => index switch
    {
        0 => Center - Axis * HalfWidth - DepthAxis * HalfDepth,
        1 => Center + Axis * HalfWidth - DepthAxis * HalfDepth,
        2 => Center + Axis * HalfWidth + DepthAxis * HalfDepth,
        _ => Center - Axis * HalfWidth + DepthAxis * HalfDepth,
    };

    public FootprintRect Grown(float margin) => this with { HalfWidth = HalfWidth + margin, HalfDepth = HalfDepth + margin };

    public bool Contains(Vector2 p)
    {
        var d = p - Center;
        return MathF.Abs(Vector2.Dot(d, Axis)) <= HalfWidth && MathF.Abs(Vector2.Dot(d, DepthAxis)) <= HalfDepth;
    }

    /// <summary>Separating-axis test of two rectangles.</summary>
    public bool Overlaps(in FootprintRect other) =>
        !Separated(this, other, Axis) && !Separated(this, other, DepthAxis)
        && !Separated(this, other, other.Axis) && !Separated(this, other, other.DepthAxis);

    /// <summary>Whether the rectangle crosses the band of half-width <paramref name="halfWidth"/> around the segment a-b.</summary>
    public bool OverlapsSegmentBand(Vector2 a, Vector2 b, float halfWidth)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-4f) return Grown(halfWidth).Contains(a);
        var axis = along / length;
        var band = new FootprintRect((a + b) * 0.5f, axis, length * 0.5f + halfWidth, halfWidth);
        return Overlaps(band);
    }

    private float ProjectedRadius(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Axis, axis)) * HalfWidth + MathF.Abs(Vector2.Dot(DepthAxis, axis)) * HalfDepth;

    private static bool Separated(in FootprintRect a, in FootprintRect b, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(b.Center - a.Center, axis)) > a.ProjectedRadius(axis) + b.ProjectedRadius(axis);
}
