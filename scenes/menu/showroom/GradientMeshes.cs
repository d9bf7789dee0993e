using System.Numerics;
using Platform;

namespace Velmora.Scenes.Showroom;

/// <summary>Flat meshes whose vertex colours fade smoothly: pools of light, glows, soft shadows and the evening sky.</summary>
internal static class GradientMeshes
{
    /// <summary>
    /// A flat ring on the ground from <paramref name="inner"/> to <paramref name="outer"/> metres (0 inner gives a disc),
    /// facing up, its colour fading from <paramref name="inside"/> to <paramref name="outside"/> through <paramref name="rings"/> steps.
    /// </summary>
    public static Mesh Ring(float inner, float outer, Color inside, Color outside, int segments = 64, int rings = 8, float height = 0f,
        string name = "Ring")
    {
        var columns = segments + 1;
        var vertices = new Vector3[columns * (rings + 1)];
        var colors = new Color[vertices.Length];
        for (var r = 0; r <= rings; r++)
        {
            var t = r / (float)rings;
            var radius = inner + (outer - inner) * t;
            var color = Color.Lerp(inside, outside, SmoothStep(t));
            for (var s = 0; s < columns; s++)
            {
                var a = MathF.Tau * s / segments;
                vertices[r * columns + s] = new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
                colors[r * columns + s] = color;
            }
        }
        var triangles = new int[segments * rings * 6];
        var k = 0;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = r * columns + s;
            var b = a + columns;
            // Counter-clockwise seen from above, so the ring faces up.
            triangles[k++] = a;
            triangles[k++] = a + 1;
            triangles[k++] = b;
            triangles[k++] = a + 1;
            triangles[k++] = b + 1;
            triangles[k++] = b;
        }
        return Finish(name, vertices, colors, triangles, Vector3.UnitY);
    }

    /// <summary>An upright rectangle facing +Z whose colour runs through <paramref name="stops"/> from its bottom edge to its top edge.</summary>
    public static Mesh VerticalGradient(float width, float bottom, float top, (float At, Color Color)[] stops, string name = "Gradient")
    {
        var vertices = new Vector3[stops.Length * 2];
        var colors = new Color[vertices.Length];
        for (var i = 0; i < stops.Length; i++)
        {
            var y = bottom + (top - bottom) * stops[i].At;
            vertices[i * 2] = new Vector3(-width / 2f, y, 0f);
            vertices[i * 2 + 1] = new Vector3(width / 2f, y, 0f);
            colors[i * 2] = colors[i * 2 + 1] = stops[i].Color;
        }
        var triangles = new int[(stops.Length - 1) * 6];
        for (var i = 0; i < stops.Length - 1; i++)
        {
            var a = i * 2;
            triangles[i * 6] = a;
            triangles[i * 6 + 1] = a + 1;
            triangles[i * 6 + 2] = a + 3;
            triangles[i * 6 + 3] = a;
            triangles[i * 6 + 4] = a + 3;
            triangles[i * 6 + 5] = a + 2;
        }
        return Finish(name, vertices, colors, triangles, Vector3.UnitZ);
    }

    private static Mesh Finish(string name, Vector3[] vertices, Color[] colors, int[] triangles, Vector3 normal)
    {
        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, normal);
        return new Mesh(name) { Vertices = vertices, Normals = normals, UV = new Vector2[vertices.Length], Colors = colors, Triangles = triangles };
    }

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
