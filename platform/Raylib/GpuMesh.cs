/*
 * Copies a mesh part into native raylib arrays and uploads them to GPU buffers. GpuCache calls
 * Upload when a part has no copy; Unload frees the native mesh and clears the part's slot.
 */
using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>The GPU copy of one mesh part. raylib keeps the CPU arrays too: it draws indexed only while they exist.</summary>
internal sealed class GpuMesh
{
    private GpuMesh(MeshPart owner, Raylib_cs.Mesh native)
    {
        Owner = owner;
        Native = native;
    }

    public MeshPart Owner { get; }
    public Raylib_cs.Mesh Native { get; }

    public static GpuMesh Upload(MeshPart part)
    {
        var m = new Raylib_cs.Mesh(part.VertexCount, part.TriangleCount);
        m.AllocVertices();
        m.AllocTexCoords();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        part.Vertices.CopyTo(m.VerticesAs<Vector3>());
        part.Normals.CopyTo(m.NormalsAs<Vector3>());
        part.UV.CopyTo(m.TexCoordsAs<Vector2>());
        // Indices are 16-bit, so a part can address at most 65,536 vertices.
        part.Indices.CopyTo(m.IndicesAs<ushort>());
        var colors = m.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < colors.Length; i++) colors[i] = RaylibPainter.ToRaylib(part.Colors[i]);
        // Fills in the buffer ids on m, so the wrapper is built only afterwards; false asks for
        // static buffers.
        Rl.UploadMesh(ref m, false);
        return new GpuMesh(part, m);
    }

    public void Unload()
    {
        Rl.UnloadMesh(Native);
        Owner.GpuData = null;
    }
}
