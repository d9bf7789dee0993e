/*
 * Maps a texture coordinate back to a side of the car by searching the painted parts for the
 * triangle whose UVs contain it. SideOf finds each part by name, Barycentric tests a triangle and
 * yields the weights, and the same weights applied to the vertices give the point on the car.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Scenes;

namespace Velmora.Tests.Damage;

/// <summary>Reads a car model's paint atlas backwards: where on the car a texture coordinate of its paint lies.</summary>
internal static class PaintAtlas
{
    /// <summary>The car-space x (negative on the left) of the painted face holding <paramref name="uv"/>, NaN if no face does.</summary>
    public static float SideOf(SceneObject car, Vector2 uv)
    {
        // Parts are searched in the order of the list and the first triangle that holds the
        // coordinate wins; a part that is absent or has no mesh is passed over.
        foreach (var name in CarPartNames.Painted)
        {
            var renderer = Find(car.Transform, name)?.SceneObject.GetComponent<MeshRenderer>();
            if (renderer?.Mesh is not { } mesh) continue;
            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                if (!Barycentric(uv, mesh.UV[t[i]], mesh.UV[t[i + 1]], mesh.UV[t[i + 2]], out var w)) continue;
                var local = mesh.Vertices[t[i]] * w.X + mesh.Vertices[t[i + 1]] * w.Y + mesh.Vertices[t[i + 2]] * w.Z;
                // The point goes from the part's space to the world and then into the car's, so
                // the answer holds wherever the car stands and however a door has swung.
                return Vector3.Transform(renderer.Transform.TransformPoint(local), car.Transform.WorldToLocalMatrix).X;
            }
        }
        return float.NaN;
    }

    /// <summary>
    /// Weights say how much each corner contributes and sum to 1. For corners (0,0), (1,0), (0,1)
    /// and the point (0.25,0.25), d is 1 and the weights are 0.5, 0.25 and 0.25, so the point is
    /// inside.
    /// </summary>
    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out Vector3 weights)
    {
        weights = default;
        var d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        // A triangle with no area in UV space has no weights, and dividing by d would give
        // infinities or NaN.
        if (MathF.Abs(d) < 1e-12f) return false;
        var wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        var wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        weights = new Vector3(wa, wb, 1f - wa - wb);
        // Slightly negative weights count as inside, so rounding cannot lose a point on an edge
        // shared by two triangles.
        const float edge = -1e-4f;
        return wa >= edge && wb >= edge && weights.Z >= edge;
    }

    /// <summary>
    /// Searches depth first at any level below the parent, not the parent itself.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (Find(child, name) is { } below) return below;
        }
        return null;
    }
}
