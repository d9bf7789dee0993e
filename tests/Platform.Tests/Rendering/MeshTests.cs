/*
 * Checks mesh data before it reaches the graphics card: the split into parts small enough for
 * 16-bit indices, the filling and checking of vertex channels, and the shapes that MeshBuilder
 * makes. Strip supplies meshes of a chosen size, and AssertOutward judges winding from the
 * triangle corners alone, so it does not depend on stored normals.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>A strip of quads (two triangles each) along x: 2 × (quads + 1) vertices.</summary>
    private static Mesh Strip(int quads)
    {
        var vertices = new Vector3[2 * (quads + 1)];
        for (var i = 0; i <= quads; i++)
        {
            vertices[2 * i] = new Vector3(i, 0, 0);
            vertices[2 * i + 1] = new Vector3(i, 0, 1);
        }
        var triangles = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            // Vertices come in pairs, so quad q starts at 2q and shares c and d with the next
            // quad. Both triangles are wound so that the cross product of their edges points up,
            // +Y.
            int a = 2 * q, b = a + 1, c = a + 2, d = a + 3;
            triangles.AsSpan(q * 6, 6).Set(a, b, c, c, b, d);
        }
        return new Mesh("Strip") { Vertices = vertices, Triangles = triangles };
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(32_766, 1)]   // 65,534 vertices
    [InlineData(32_767, 2)]   // 65,536 vertices: one over
    [InlineData(100_000, 4)]
    public void Meshes_above_65535_vertices_split_into_parts_that_keep_every_triangle(int quads, int expectedParts)
    {
        var mesh = Strip(quads);
        // Vertices on a cut are needed on both sides of it, so parts can hold more vertices in
        // total than the mesh. For 100,000 quads, 200,002 vertices do not fit in three parts of
        // 65,535.
        var parts = mesh.Parts;

        Assert.Equal(expectedParts, parts.Count);
        Assert.All(parts, p => Assert.True(p.VertexCount <= MeshPart.MaxVertices));
        Assert.Equal(mesh.TriangleCount, parts.Sum(p => p.TriangleCount));

        // Each triangle comes out with the same corners, in the same order.
        var t = 0;
        // Indices are renumbered within each part, so positions are compared instead. The counter
        // t runs on across the parts, which also requires them to follow the original triangle
        // order.
        foreach (var part in parts)
            for (var i = 0; i < part.Indices.Length; i++, t++)
                Assert.Equal(mesh.Vertices[mesh.Triangles[t]], part.Vertices[part.Indices[i]]);
    }

    [Fact]
    public void Missing_channels_are_filled_and_bad_arrays_are_named()
    {
        var part = Strip(2).Parts[0];
        Assert.All(part.Colors, c => Assert.Equal(Color.White, c));
        Assert.All(part.Normals, n => Assert.Equal(Vector3.UnitY, n));

        // Index 3 is one past the last of three vertices. Building the mesh does not throw; the
        // check comes when Parts is read.
        var broken = new Mesh("Broken") { Vertices = new Vector3[3], Triangles = [0, 1, 3] };
        Assert.Contains("'Broken'", Assert.Throws<InvalidOperationException>(() => broken.Parts).Message);
        var shortNormals = new Mesh("Short") { Vertices = new Vector3[3], Normals = new Vector3[2], Triangles = [0, 1, 2] };
        Assert.Throws<InvalidOperationException>(() => shortNormals.Parts);
    }

    [Fact]
    public void Builder_faces_look_outward_and_merging_keeps_them_outward_under_mirroring()
    {
        var box = new MeshBuilder().AddBox(new Vector3(1, 2, 3), new Vector3(2, 4, 6), Color.White).Build();
        AssertOutward(box, new Vector3(1, 2, 3));
        Assert.Equal(Bounds.FromMinMax(new Vector3(0, 0, 0), new Vector3(2, 4, 6)), box.Bounds);

        // Mirroring on one axis reverses the winding of a triangle, so the builder has to swap
        // corners to keep the faces outward. The centre moves from x = 1 to x = -1.
        var mirrored = new MeshBuilder().AddMesh(box, Matrix4x4.CreateScale(-1, 1, 1)).Build();
        AssertOutward(mirrored, new Vector3(-1, 2, 3));

        var cylinder = new MeshBuilder().AddCylinder(Vector3.Zero, 1f, 2f, 8, Color.White).Build();
        AssertOutward(cylinder, new Vector3(0, 1, 0));
    }

    [Fact]
    public void Box_atlas_gives_every_face_its_own_cell()
    {
        var box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White, atlas: new UvRect(0, 0, 1, 0.5f)).Build();
        var cells = new HashSet<(int, int)>();
        for (var f = 0; f < 6; f++)
        {
            // Each face has four vertices, and the third one is taken as its corner.
            var uv = box.UV[f * 4 + 2];
            // The grid is 3 columns by 4 rows over the whole UV square, and the atlas covers the
            // lower two rows, giving six cells. Ceiling minus one assigns a corner on a cell's
            // upper edge to that cell: (1, 0.5) gives column 2, row 1.
            cells.Add(((int)MathF.Ceiling(uv.X * 3) - 1, (int)MathF.Ceiling(uv.Y * 4) - 1));
        }
        Assert.Equal(6, cells.Count);
        Assert.All(box.UV, uv => Assert.True(uv.Y <= 0.5f));
    }

    private static void AssertOutward(Mesh mesh, Vector3 inside)
    {
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            var b = mesh.Vertices[mesh.Triangles[t + 1]];
            var c = mesh.Vertices[mesh.Triangles[t + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            // The face looks outward when its normal points away from the inside point. This holds
            // for convex shapes around that point; a triangle without area gives 0 and fails.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f - inside) > 0f, $"triangle {t / 3} faces inward");
        }
    }
}

internal static class SpanFill
{
    /// <summary>
    /// Copies the values to the start of the span and throws if they do not fit.
    /// </summary>
    public static void Set(this Span<int> span, params int[] values) => values.CopyTo(span);
}
