/*
 * Split is the entry point and validates the mesh before anything else. A mesh within the vertex
 * limit goes through Whole, which keeps its vertex numbering; a larger one is walked triangle by
 * triangle, filling a vertex list and an index list that Build turns into a part whenever the next
 * triangle would not fit.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Cuts a mesh into parts of at most <see cref="MeshPart.MaxVertices"/> vertices, keeping whole
/// triangles and their order; a vertex shared by triangles of two parts is copied into both.
/// Missing normals, texture coordinates or colours are filled with up, zero and white.
/// </summary>
internal static class MeshSplitter
{
    public static MeshPart[] Split(Mesh mesh)
    {
        mesh.Validate();
        if (mesh.VertexCount <= MeshPart.MaxVertices) return [Whole(mesh)];

        var parts = new List<MeshPart>();
        var triangles = mesh.Triangles;
        // Maps a mesh vertex to its index in the part being filled; -1 means that part does not
        // hold it yet.
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new List<ushort>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            // Counted before anything is added, so a triangle is never cut in two: with 65,534
            // vertices used and 2 fresh ones, 65,536 exceeds the limit and the triangle opens the
            // next part.
            var fresh = 0;
            for (var k = 0; k < 3; k++) if (remap[triangles[t + k]] < 0) fresh++;
            if (used.Count + fresh > MeshPart.MaxVertices)
            {
                parts.Add(Build(mesh, used, indices));
                // Resets just the entries this part set, which must happen before the list naming
                // them is cleared.
                foreach (var v in used) remap[v] = -1;
                used.Clear();
                indices.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                indices.Add((ushort)remap[v]);
            }
        }
        // Flushes the last, partly filled part; a large mesh without triangles yields no parts.
        if (indices.Count > 0) parts.Add(Build(mesh, used, indices));
        return parts.ToArray();
    }

    private static MeshPart Whole(Mesh mesh)
    {
        var n = mesh.VertexCount;
        var indices = new ushort[mesh.Triangles.Length];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)mesh.Triangles[i];
        return new MeshPart(
            mesh.Vertices,
            mesh.Normals.Length == n ? mesh.Normals : Filled(n, Vector3.UnitY),
            mesh.UV.Length == n ? mesh.UV : new Vector2[n],
            mesh.Colors.Length == n ? mesh.Colors : Filled(n, Color.White),
            indices);
    }

    /// <summary>
    /// Entry i of the used list becomes vertex i of the part, matching the numbers already written
    /// to the indices.
    /// </summary>
    private static MeshPart Build(Mesh mesh, List<int> used, List<ushort> indices)
    {
        var n = used.Count;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uv = new Vector2[n];
        var colors = new Color[n];
        var hasNormals = mesh.Normals.Length > 0;
        var hasUv = mesh.UV.Length > 0;
        var hasColors = mesh.Colors.Length > 0;
        for (var i = 0; i < n; i++)
        {
            var v = used[i];
            vertices[i] = mesh.Vertices[v];
            normals[i] = hasNormals ? mesh.Normals[v] : Vector3.UnitY;
            uv[i] = hasUv ? mesh.UV[v] : default;
            colors[i] = hasColors ? mesh.Colors[v] : Color.White;
        }
        return new MeshPart(vertices, normals, uv, colors, indices.ToArray());
    }

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }
}
