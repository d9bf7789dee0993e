using System.Numerics;

namespace Platform;

/// <summary>A sphere around a renderer in world space, the shape culling tests against.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere around <paramref name="bounds"/> after it is placed by <paramref name="localToWorld"/> (scale included).</summary>
    public static BoundingSphere Around(Bounds bounds, in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(bounds.Center, localToWorld);
        var scaleX = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length();
        var scaleY = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length();
        var scaleZ = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length();
        var scaled = bounds.Extents * new Vector3(scaleX, scaleY, scaleZ);
        return new BoundingSphere(center, scaled.Length());
    }
}
