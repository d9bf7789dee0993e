using System.Numerics;

namespace Platform;

/// <summary>A piece of a mesh small enough for 16-bit indices; every array has one entry per vertex.</summary>
public sealed class MeshPart
{
    public const int MaxVertices = 65_535;

    internal MeshPart(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, ushort[] indices)
    {
        Vertices = vertices;
        Normals = normals;
        UV = uv;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UV { get; }
    public Color[] Colors { get; }
    public ushort[] Indices { get; }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;

    internal object? GpuData { get; set; }

    /// <summary>The part's batches, one per host and material it is drawn with; they live as long as the part (or the host), so drawing it again allocates nothing.</summary>
    private DrawBatch[] _batches = [];

    /// <summary>The part's batches in the sun's shadow map, one per host.</summary>
    private DrawBatch[] _casterBatches = [];

    internal DrawBatch BatchFor(Material material, HostState owner) =>
        DrawBatches.Find(Volatile.Read(ref _batches), owner, material)
        ?? DrawBatches.Add(ref _batches, new DrawBatch(this, material, owner));

    internal DrawBatch CasterBatchFor(Material material, HostState owner) =>
        DrawBatches.Find(Volatile.Read(ref _casterBatches), owner, null)
        ?? DrawBatches.Add(ref _casterBatches, new DrawBatch(this, material, owner));
}
