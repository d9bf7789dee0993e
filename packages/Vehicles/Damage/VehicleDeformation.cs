using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// Dents a car's body meshes where it is hit: vertices near the contact are pushed inward, more the harder the
/// hit and the nearer the vertex, never further than <see cref="MaxDeformation"/> from where they were built.
/// A mesh gets its own copy at its first dent, so that other cars built from the same mesh stay whole.
/// </summary>
public sealed class VehicleDeformation
{
    private readonly Dictionary<MeshRenderer, Vector3[]> _original = new();

    /// <summary>Closing speed below which a hit leaves no dent, metres per second.</summary>
    public float MinImpactSpeed { get; set; } = 2.5f;

    /// <summary>How far from the contact vertices still move, metres.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Dent depth at the contact per metre per second of closing speed.</summary>
    public float Strength { get; set; } = 0.012f;

    /// <summary>Deepest dent, metres.</summary>
    public float MaxDeformation { get; set; } = 0.22f;

    /// <summary>Dents made so far, one per mesh per contact point of a hit.</summary>
    public int DentCount { get; private set; }

    public void Dent(IReadOnlyList<MeshRenderer> meshes, ContactPoint contact, float impactSpeed)
    {
        if (impactSpeed < MinImpactSpeed || Radius <= 0f || Strength <= 0f) return;
        var depth = MathF.Min(impactSpeed * Strength, MaxDeformation);
        if (depth <= 0f) return;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (renderer?.Mesh == null || renderer.IsDestroyed) continue;
            if (DentMesh(renderer, contact.Point, contact.Normal, depth)) DentCount++;
        }
    }

    private bool DentMesh(MeshRenderer renderer, Vector3 point, Vector3 inward, float depth)
    {
        var toWorld = renderer.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var mesh = renderer.Mesh!;
        var vertices = mesh.Vertices;
        var localPush = Vector3.TransformNormal(inward * depth, toLocal);
        // The mesh may be scaled: the deepest dent in its own units.
        var limit = MaxDeformation * localPush.Length() / depth;
        Vector3[]? original = null;
        var moved = false;
        for (var v = 0; v < vertices.Length; v++)
        {
            var distance = Vector3.Distance(Vector3.Transform(vertices[v], toWorld), point);
            if (distance >= Radius) continue;
            if (original == null)
            {
                original = OriginalOf(renderer);
                mesh = renderer.Mesh!;
                vertices = mesh.Vertices;
            }
            var falloff = 1f - distance / Radius;
            var dented = vertices[v] + localPush * (falloff * falloff);
            var offset = dented - original[v];
            var length = offset.Length();
            vertices[v] = length > limit ? original[v] + offset * (limit / length) : dented;
            moved = true;
        }
        if (!moved) return false;
        mesh.Vertices = vertices;
        mesh.RecalculateNormals();
        return true;
    }

    /// <summary>The mesh as built, making the renderer's mesh its own copy the first time.</summary>
    private Vector3[] OriginalOf(MeshRenderer renderer)
    {
        if (_original.TryGetValue(renderer, out var original)) return original;
        var source = renderer.Mesh!;
        renderer.Mesh = new Mesh(source.Name)
        {
            Vertices = (Vector3[])source.Vertices.Clone(),
            Normals = (Vector3[])source.Normals.Clone(),
            UV = source.UV,
            Colors = source.Colors,
            Triangles = source.Triangles,
        };
        original = (Vector3[])source.Vertices.Clone();
        _original.Add(renderer, original);
        return original;
    }
}
