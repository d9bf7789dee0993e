using System.Numerics;

namespace Platform;

/// <summary>Instances of one mesh part with one material, gathered for one camera.</summary>
internal sealed class DrawBatch
{
    public DrawBatch(MeshPart part, Material material, HostState owner)
    {
        Part = part;
        Material = material;
        Owner = owner;
    }

    public MeshPart Part { get; }

    /// <summary>The host whose collector fills it.</summary>
    public HostState Owner { get; }
    public Material Material { get; set; }
    public Matrix4x4[] Matrices { get; private set; } = new Matrix4x4[8];
    public int Count { get; private set; }

    /// <summary>Drawn in one call with the shader's instancing variant.</summary>
    public bool Instanced { get; set; }

    /// <summary>Each matrix carries its instance's colour in its bottom row (sprites and particles).</summary>
    public bool Tinted { get; set; }

    /// <summary>Distance from the camera, for drawing see-through batches back to front.</summary>
    public float Distance { get; set; }

    /// <summary>The collection this batch was last gathered in; an older one means it is empty and in no list yet.</summary>
    internal long Pass { get; set; } = -1;

    public void Add(in Matrix4x4 matrix)
    {
        if (Count == Matrices.Length)
        {
            var grown = Matrices;
            Array.Resize(ref grown, Count * 2);
            Matrices = grown;
        }
        Matrices[Count++] = matrix;
    }

    public void Clear() => Count = 0;
}
