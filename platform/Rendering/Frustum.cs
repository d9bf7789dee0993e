using System.Numerics;

namespace Platform;

/// <summary>The six planes of what a camera sees, each with its normal pointing inside.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left; _right = right; _bottom = bottom; _top = top; _near = near; _far = far;
    }

    /// <summary>From a view-projection matrix (row vectors, clip depth −w to w).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(P(c4 + c1), P(c4 - c1), P(c4 + c2), P(c4 - c2), P(c4 + c3), P(c4 - c3));
    }

    public bool Intersects(BoundingSphere sphere) =>
        Inside(_left, sphere) && Inside(_right, sphere) && Inside(_bottom, sphere) &&
        Inside(_top, sphere) && Inside(_near, sphere) && Inside(_far, sphere);

    private static bool Inside(in Plane p, in BoundingSphere s) => Vector3.Dot(p.Normal, s.Center) + p.D >= -s.Radius;

    private static Plane P(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
