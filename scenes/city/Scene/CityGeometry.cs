using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The city's merged static meshes as plain arrays, shared by every built city of the same layout while one
/// lives. Nothing writes to them after the merge, so a later build, on any host and thread, wraps them in
/// meshes and objects of its own instead of building and merging every piece again. The cities hold them;
/// this table only finds them, so a game back in its menu gives the memory back.
/// </summary>
internal static class CityGeometry
{
    private static readonly ConditionalWeakTable<CityLayout, WeakReference<Batch[]>> Kept = new();

    public static Batch[]? Find(CityLayout layout) =>
        Kept.TryGetValue(layout, out var kept) && kept.TryGetTarget(out var batches) ? batches : null;

    /// <summary>
    /// Offers what a build merged to later builds and gives it back for the city to hold; when two builds race,
    /// each keeps its own and both stay valid.
    /// </summary>
    public static Batch[] Keep(CityLayout layout, List<SceneObject> merged)
    {
        var batches = new Batch[merged.Count];
        for (var i = 0; i < merged.Count; i++)
        {
            var obj = merged[i];
            var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
            batches[i] = new Batch(obj.Name, obj.Layer, mesh.Vertices, mesh.Normals, mesh.UV, mesh.Colors, mesh.Triangles);
        }
        Kept.AddOrUpdate(layout, new WeakReference<Batch[]>(batches));
        return batches;
    }

    /// <summary>One merged mesh: its object's name and layer and its arrays, which are only ever read.</summary>
    public sealed record Batch(string Name, int Layer, Vector3[] Vertices, Vector3[] Normals, Vector2[] UV, Color[] Colors, int[] Triangles)
    {
        /// <summary>An object of this build that draws the kept arrays with <paramref name="material"/>.</summary>
        public SceneObject Restore(Transform parent, Material material)
        {
            var obj = new SceneObject(Name, parent) { Layer = Layer };
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Material = material;
            renderer.Mesh = new Mesh(Name) { Vertices = Vertices, Normals = Normals, UV = UV, Colors = Colors, Triangles = Triangles };
            return obj;
        }
    }
}
