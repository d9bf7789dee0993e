using System.Numerics;

namespace Platform;

/// <summary>
/// Geometry built in code: positions, normals, texture coordinates, vertex colours and triangles.
/// A triangle's front is the side its normal Cross(b − a, c − a) points to (counter-clockwise in
/// right-handed terms, the winding physics triangle meshes use too). The GPU copy is made lazily by
/// the window renderer on its own thread; meshes above 65,535 vertices are split into parts there
/// because the GPU indices are 16-bit.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private MeshPart[]? _parts;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Bounds Bounds { get; private set; }

    /// <summary>Grows on every change so that the GPU copy knows it is stale.</summary>
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _triangles.Length / 3;

    public Vector3[] Vertices { get => _vertices; set { _vertices = value; Bounds = Bounds.Enclosing(value); Changed(); } }
    public Vector3[] Normals { get => _normals; set { _normals = value; Changed(); } }
    public Vector2[] UV { get => _uv; set { _uv = value; Changed(); } }
    public Color[] Colors { get => _colors; set { _colors = value; Changed(); } }
    public int[] Triangles { get => _triangles; set { _triangles = value; Changed(); } }

    /// <summary>The pieces of at most <see cref="MeshPart.MaxVertices"/> vertices each; checks the arrays first.</summary>
    public IReadOnlyList<MeshPart> Parts => _parts ??= MeshSplitter.Split(this);

    internal object? GpuData { get; set; }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Frees the GPU copy (on the window thread at the start of the next drawn frame); the mesh can still be drawn again later.</summary>
    public void Release() => Graphics.Release(this);

    public override string ToString() => Name;

    /// <summary>Throws when the arrays do not fit together, naming the mesh and the fault.</summary>
    internal void Validate()
    {
        if (_triangles.Length % 3 != 0)
            throw new InvalidOperationException($"Mesh '{Name}': {_triangles.Length} triangle indices is not a multiple of 3.");
        CheckLength(_normals.Length, "normals");
        CheckLength(_uv.Length, "texture coordinates");
        CheckLength(_colors.Length, "colours");
        for (var i = 0; i < _triangles.Length; i++)
            if ((uint)_triangles[i] >= (uint)_vertices.Length)
                throw new InvalidOperationException($"Mesh '{Name}': triangle index {_triangles[i]} at {i} is outside its {_vertices.Length} vertices.");
    }

    private void CheckLength(int length, string what)
    {
        if (length != 0 && length != _vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has {_vertices.Length} vertices but {length} {what}.");
    }

    private void Changed()
    {
        if (_parts != null)
            foreach (var part in _parts)
                if (part.GpuData != null) Graphics.Release(part);
        _parts = null;
        Version++;
    }
}
