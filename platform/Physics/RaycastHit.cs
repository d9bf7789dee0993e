using System.Numerics;

namespace Platform;

/// <summary>What a ray or a cast met first. The normal points back towards the caster.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    /// <summary>On a <see cref="MeshCollider"/>: the mesh texture coordinate at the hit, interpolated over the hit triangle.</summary>
    public Vector2 TextureCoord;

    /// <summary>On a <see cref="MeshCollider"/>: the index of the hit triangle in its index list (a third of the index); otherwise -1.</summary>
    public int TriangleIndex;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform Transform => Collider.Transform;
}
