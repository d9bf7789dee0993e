using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>A box turned about its centre: the shape of collision boxes, triggers and respawn volumes.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    /// <summary>A box standing upright, turned by <paramref name="yaw"/> radians about the vertical axis.</summary>
    public static OrientedBox Upright(Vector3 center, Vector3 halfExtents, float yaw = 0f) =>
        new(center, halfExtents, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));

    /// <summary>Whether <paramref name="point"/> lies inside, with <paramref name="margin"/> metres of slack on every side.</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        return MathF.Abs(local.X) <= HalfExtents.X + margin
               && MathF.Abs(local.Y) <= HalfExtents.Y + margin
               && MathF.Abs(local.Z) <= HalfExtents.Z + margin;
    }

    public float Top => Center.Y + HalfExtents.Y;
}
