/*
 * Flattens a part's face list into the parallel arrays of one mesh, or duplicates such a mesh.
 * Build counts first, so that the arrays get their exact size, then walks the faces again and
 * writes corners and fan indices with two running cursors. Faces share no vertices, so each corner
 * can carry its own face's normal and edges stay hard.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Turns collected faces into a flat-shaded mesh around a pivot: each face its own corners, one normal, fanned into triangles.</summary>
internal static class PartMeshes
{
    public static Mesh Build(PartGeometry part, Vector3 pivot, PartUv? uv)
    {
        var vertexCount = 0;
        var triangleCount = 0;
        foreach (var face in part.Faces)
        {
            vertexCount += face.Points.Length;
            // A face of n corners fans into n − 2 triangles, so a quad adds 4 vertices and 6
            // indices.
            triangleCount += face.Points.Length - 2;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var triangles = new int[triangleCount * 3];
        int v = 0, t = 0;
        for (var f = 0; f < part.Faces.Count; f++)
        {
            var face = part.Faces[f];
            var first = v;
            var color = face.Tone.VertexColor;
            for (var i = 0; i < face.Points.Length; i++, v++)
            {
                vertices[v] = face.Points[i] - pivot;
                normals[v] = face.Normal;
                // Looked up by face and corner index, so uv must have been computed from these
                // same faces in this order; without uv, each corner gets zero.
                uvs[v] = uv?.FaceCorners[f][i] ?? Vector2.Zero;
                colors[v] = color;
            }
            for (var i = 1; i + 1 < face.Points.Length; i++)
            {
                triangles[t++] = first;
                triangles[t++] = first + i;
                triangles[t++] = first + i + 1;
            }
        }
        return new Mesh(part.Name) { Vertices = vertices, Normals = normals, UV = uvs, Colors = colors, Triangles = triangles };
    }

    /// <summary>A copy with its own arrays, so that one car's mesh can be bent without touching another's.</summary>
    public static Mesh Copy(Mesh source) => new(source.Name)
    {
        Vertices = (Vector3[])source.Vertices.Clone(),
        Normals = (Vector3[])source.Normals.Clone(),
        UV = (Vector2[])source.UV.Clone(),
        Colors = (Color[])source.Colors.Clone(),
        Triangles = (int[])source.Triangles.Clone(),
    };
}
