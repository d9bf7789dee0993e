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

    /// <summary>The part's batches, one per material it is drawn with; they live as long as the part, so drawing it again allocates nothing.</summary>
    private DrawBatch[] _batches = [];

    /// <summary>The part's batch in the sun's shadow map.</summary>
    internal DrawBatch? CasterBatch { get; set; }

    internal DrawBatch BatchFor(Material material)
    {
        var batches = _batches;
        for (var i = 0; i < batches.Length; i++)
            if (batches[i].Material == material) return batches[i];
        var batch = new DrawBatch(this, material);
        Array.Resize(ref _batches, batches.Length + 1);
        _batches[^1] = batch;
        return batch;
    }

    internal DrawBatch CasterBatchFor(Material material) => CasterBatch ??= new DrawBatch(this, material);
}
