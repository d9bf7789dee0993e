using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Plan-view helpers. On the ground x runs east and z north; a <see cref="Vector2"/> holds (x, z).
/// Headings follow the scene's convention: a yaw of 0 looks north (+z) and the right hand points east.
/// </summary>
public static class Ground
{
    public static Vector2 Flat(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 At(this Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>The direction on the right hand of someone heading along <paramref name="heading"/>.</summary>
    public static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    public static Vector2 LeftOf(Vector2 heading) => new(-heading.Y, heading.X);

    /// <summary>Turn about the vertical axis that makes +z look along <paramref name="heading"/>.</summary>
    public static float YawOf(Vector2 heading) => MathF.Atan2(heading.X, heading.Y);

    public static Quaternion Facing(Vector2 heading) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawOf(heading));

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of <paramref name="a"/> seen from above.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.UnitY;

    /// <summary>Distance from <paramref name="p"/> to the segment a-b.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, ClosestOnSegment(p, a, b));

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
