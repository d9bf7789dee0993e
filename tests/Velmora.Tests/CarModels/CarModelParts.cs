using Velmora.Cars;
using System.Numerics;
using Platform;
using Velmora.Scenes;

namespace Velmora.Tests.CarModels;

/// <summary>Reads a built car back as the tests need it: parts by name, and each part's triangles in the car's own space.</summary>
internal sealed class CarModelParts
{
    public CarModelParts(SceneObject root)
    {
        Root = root;
        Info = root.GetComponent<CarModelInfo>()!;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>()) ByName.Add(renderer.Name, renderer);
    }

    public SceneObject Root { get; }
    public CarModelInfo Info { get; }
    public Dictionary<string, MeshRenderer> ByName { get; } = new();

    public MeshRenderer this[string name] => ByName[name];

    public static CarModelParts Build(CarId id) => new(Scenes.CarModels.Template(id).Instantiate());

    /// <summary>A part's vertices in the car root's space.</summary>
    public Vector3 InCar(MeshRenderer part, Vector3 local) => Vector3.Transform(part.Transform.TransformPoint(local), Root.Transform.WorldToLocalMatrix);

    /// <summary>The triangles of a part in its own space: corners, stored normals, texture coordinates and colour of the first corner.</summary>
    public static IEnumerable<Triangle> Triangles(Mesh mesh)
    {
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
            yield return new Triangle(
                mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]],
                mesh.Normals[t[i]], mesh.Normals[t[i + 1]], mesh.Normals[t[i + 2]],
                mesh.UV[t[i]], mesh.UV[t[i + 1]], mesh.UV[t[i + 2]], mesh.Colors[t[i]]);
    }

    public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Na, Vector3 Nb, Vector3 Nc, Vector2 Ua, Vector2 Ub, Vector2 Uc, Color Color)
    {
        public Vector3 Centroid => (A + B + C) / 3f;
        public Vector3 Facing => Vector3.Cross(B - A, C - A);

        /// <summary>Painted faces that can show scratches carry a vertex alpha of 1.</summary>
        public bool IsScratchablePaint => Color.A > 0.99f;
    }
}
