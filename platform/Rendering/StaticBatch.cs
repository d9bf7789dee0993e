namespace Platform;

/// <summary>
/// Merges the meshes of objects that never move into a few big meshes, one per material, layer and
/// (optionally) ground cell, so that a city is drawn in a handful of calls yet still culled by area.
/// </summary>
public static class StaticBatch
{
    /// <summary>
    /// Combines every enabled mesh renderer on an active object under <paramref name="roots"/> (also while
    /// their scene is still being built): the originals are switched off
    /// and new objects, placed at the world origin, draw the merged meshes. With a positive
    /// <paramref name="cellSize"/> renderers are also grouped by the square of ground (x, z) their centre
    /// falls in. Returns the new objects.
    /// </summary>
    public static List<SceneObject> Combine(IEnumerable<SceneObject> roots, float cellSize = 0f, string name = "Static batch")
    {
        var groups = new Dictionary<(Material Material, int Layer, int CellX, int CellZ), MeshBuilder>();
        var combined = new List<MeshRenderer>();
        foreach (var root in roots)
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null || renderer.Material == null || !renderer.Enabled || !IsSwitchedOn(renderer.SceneObject)) continue;
            var world = renderer.Transform.LocalToWorldMatrix;
            var center = BoundingSphere.Around(renderer.Mesh.Bounds, world).Center;
            var cellX = cellSize > 0f ? (int)MathF.Floor(center.X / cellSize) : 0;
            var cellZ = cellSize > 0f ? (int)MathF.Floor(center.Z / cellSize) : 0;
            var key = (renderer.Material, renderer.SceneObject.Layer, cellX, cellZ);
            if (!groups.TryGetValue(key, out var builder)) groups.Add(key, builder = new MeshBuilder());
            builder.AddMesh(renderer.Mesh, world);
            combined.Add(renderer);
        }

        foreach (var renderer in combined) renderer.Enabled = false;
        var results = new List<SceneObject>();
        foreach (var (key, builder) in groups)
        {
            var label = $"{name} ({key.Material.Name}, {key.CellX}, {key.CellZ})";
            var obj = new SceneObject(label) { Layer = key.Layer };
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Material = key.Material;
            renderer.Mesh = builder.Build(label);
            results.Add(obj);
        }
        return results;
    }

    /// <summary>
    /// Active itself and under active parents. Objects of a scene still being built are not live yet,
    /// and combining is exactly what a scene's build wants to do, so liveness is not required.
    /// </summary>
    private static bool IsSwitchedOn(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (!t.SceneObject.ActiveSelf || t.SceneObject.IsDestroyed) return false;
        return true;
    }
}
