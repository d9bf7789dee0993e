using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>One triangle of a mesh collider, remembering which triangle of the source mesh it came from.</summary>
internal sealed class MeshTriangle(MeshCollider owner, TriangleMesh mesh, int index, int sourceTriangle)
    : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner => MeshOwner;
    public MeshCollider MeshOwner { get; } = owner;
    public int SourceTriangle { get; } = sourceTriangle;
}
