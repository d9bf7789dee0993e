using Platform;

namespace DamageSystem.Setup;

/// <summary>Mesh colliders made from the mesh a part's renderer shows.</summary>
internal static class PartMeshes
{
    public static MeshCollider AddMeshCollider(SceneObject part, bool convex)
    {
        var collider = part.AddComponent<MeshCollider>();
        if (part.GetComponent<MeshRenderer>()?.Mesh is { } mesh) Fill(collider, mesh);
        collider.Convex = convex;
        return collider;
    }

    public static void Fill(MeshCollider collider, Mesh mesh) =>
        collider.SetMesh(mesh.Vertices, mesh.Triangles, mesh.UV.Length == mesh.VertexCount ? mesh.UV : null);

    /// <summary>The part's breakable of type <typeparamref name="T"/> still in use (one being replaced is switched off).</summary>
    public static T? LivePart<T>(Transform? part) where T : BreakableBase
    {
        if (part == null) return null;
        foreach (var component in part.SceneObject.Components)
            if (component is T breakable && breakable.Enabled && !breakable.IsDestroyed) return breakable;
        return null;
    }
}
