using Platform;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// Mesh colliders for a car model's painted parts made of their outer paint only: the faces that can be scratched,
/// which is also where a scrape finds its texture coordinate. Edges, inner skins, trim and the interior stay out, so a
/// moving car carries a few hundred triangles instead of well over a thousand. A part with no paint (a chrome bumper)
/// keeps all its faces. The colliders share their mesh's vertices, so a dent can be taken over as it is.
/// </summary>
public static class CarCollisionSkins
{
    public static void Add(SceneObject car)
    {
        foreach (var name in CarPartNames.Painted)
        {
            var part = car.Transform.FindDescendant(name)?.SceneObject;
            if (part?.GetComponent<MeshRenderer>()?.Mesh is not { } mesh || part.GetComponent<MeshCollider>() != null) continue;
            var collider = part.AddComponent<MeshCollider>();
            collider.SetMesh(mesh.Vertices, OuterPaint(mesh), mesh.UV.Length == mesh.VertexCount ? mesh.UV : null);
        }
    }

    private static int[] OuterPaint(Mesh mesh)
    {
        var triangles = mesh.Triangles;
        var colors = mesh.Colors;
        if (colors.Length != mesh.VertexCount) return triangles;
        var kept = new List<int>(triangles.Length);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            if (!IsScratchablePaint(colors[triangles[i]])) continue;
            kept.Add(triangles[i]);
            kept.Add(triangles[i + 1]);
            kept.Add(triangles[i + 2]);
        }
        return kept.Count > 0 ? kept.ToArray() : triangles;
    }

    private static bool IsScratchablePaint(Color vertexColor) => vertexColor.A >= Tone.Paint.VertexColor.A;
}
