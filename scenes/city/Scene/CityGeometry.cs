using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The city's merged static meshes as plain arrays, kept once per layout for the process. Nothing writes to
/// them after the merge, so a later build of the same layout, on any host and thread, wraps them in meshes and
/// objects of its own instead of building and merging every piece again.
/// </summary>
internal static class CityGeometry
{
    // Kept as long as the layout lives: the shared layouts for the process, a test's own layout with it.
    private static readonly ConditionalWeakTable<CityLayout, Batch[]> Kept = new();

    public static Batch[]? Find(CityLayout layout) => Kept.TryGetValue(layout, out var batches) ? batches : null;

    /// <summary>Keeps what a build merged; when two builds race, the first to finish is kept and both stay valid.</summary>
    public static void Keep(CityLayout layout, List<SceneObject> merged)
    {
        var batches = new Batch[merged.Count];
        for (var i = 0; i < merged.Count; i++)
        {
            var obj = merged[i];
            var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
            batches[i] = new Batch(obj.Name, obj.Layer, mesh.Vertices, mesh.Normals, mesh.UV, mesh.Colors, mesh.Triangles);
        }
        Kept.TryAdd(layout, batches);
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
