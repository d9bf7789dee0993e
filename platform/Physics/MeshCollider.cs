using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A triangle mesh (local vertices, three indices per triangle, optional texture coordinates per vertex).
/// Triangles are one-sided: their front is where the vertices run counter-clockwise, as for drawing. Rays and
/// casts that hit one report the texture coordinate there. A mesh cannot be a trigger; use a convex shape.
/// </summary>
public sealed class MeshCollider : Collider
{
    // A little above Jitter's own threshold, so the mesh it builds never meets a triangle it would refuse.
    private const float DegenerateArea = 1e-11f;

    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private Vector2[]? _uvs;

    private bool _convex;

    /// <summary>
    /// Collides as the convex hull of its vertices instead of its triangles: what a free-moving body needs. A hull
    /// reports no texture coordinate. A flat mesh has no hull and keeps its triangles.
    /// </summary>
    public bool Convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            ShapeChanged();
        }
    }

    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<int> Indices => _indices;
    public ReadOnlySpan<Vector2> TextureCoords => _uvs;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Replaces the mesh; the arrays are kept, not copied, so do not change them afterwards.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices, Vector2[]? textureCoords = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("A triangle list needs three indices per triangle.", nameof(indices));
        for (var i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)vertices.Length)
                throw new ArgumentException($"Index {indices[i]} at position {i} is outside the {vertices.Length} vertices.", nameof(indices));
        if (textureCoords != null && textureCoords.Length != vertices.Length)
            throw new ArgumentException("Give one texture coordinate per vertex.", nameof(textureCoords));
        _vertices = vertices;
        _indices = indices;
        _uvs = textureCoords;
        ShapeChanged();
    }

    /// <summary>The texture coordinate at barycentric weights (of the triangle's first, second and third vertex).</summary>
    public Vector2 TextureCoordAt(int triangle, Vector3 weights)
    {
        if (_uvs == null) return Vector2.Zero;
        var i = triangle * 3;
        return _uvs[_indices[i]] * weights.X + _uvs[_indices[i + 1]] * weights.Y + _uvs[_indices[i + 2]] * weights.Z;
    }

    private protected override void CheckCanBeTrigger() =>
        throw new InvalidOperationException("A mesh collider cannot be a trigger (it has no inside); use a box, sphere, capsule or convex mesh.");

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (_indices.Length == 0) return;
        if (_convex && TryBuildHull(placement, shapes)) return;
        var frameVertices = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++) frameVertices[i] = placement.ToFrame(_vertices[i] + Center).ToJitter();

        // Degenerate triangles are left out here, so that each kept triangle still knows its source index.
        var kept = new List<int>(_indices.Length);
        var source = new List<int>(_indices.Length / 3);
        for (var t = 0; t < _indices.Length / 3; t++)
        {
            var a = frameVertices[_indices[t * 3]];
            var b = frameVertices[_indices[t * 3 + 1]];
            var c = frameVertices[_indices[t * 3 + 2]];
            if (((b - a) % (c - a)).LengthSquared() <= DegenerateArea) continue;
            kept.Add(_indices[t * 3]);
            kept.Add(_indices[t * 3 + 1]);
            kept.Add(_indices[t * 3 + 2]);
            source.Add(t);
        }
        if (source.Count == 0) return;
        var mesh = new TriangleMesh(frameVertices, kept.ToArray(), ignoreDegenerated: false);
        for (var i = 0; i < source.Count; i++) shapes.Add(new MeshTriangle(this, mesh, i, source[i]));
    }

    private bool TryBuildHull(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (_vertices.Length < 4) return false;
        var points = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++) points[i] = ((_vertices[i] + Center) * placement.Scale).ToJitter();
        PointCloudShape hull;
        try
        {
            hull = new PointCloudShape(points);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        shapes.Add(new ColliderShape(this, hull, placement.Translation.ToJitter(), placement.RotationMatrix));
        return true;
    }
}
