using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Gives a sheet of faces a thickness: an inner skin pushed in along the mitred normals, and a rim
/// along every open edge. A panel that swings open or falls off then still looks solid from behind.
/// </summary>
internal static class PanelShell
{
    private const float MaxMitre = 2f;

    public static void Thicken(PartGeometry part, IReadOnlyList<Face> sheet, float thickness, Tone inner, Tone rim)
    {
        var welds = new VertexWelder();
        var indices = new int[sheet.Count][];
        for (var f = 0; f < sheet.Count; f++)
        {
            var face = sheet[f];
            indices[f] = new int[face.Points.Length];
            for (var i = 0; i < face.Points.Length; i++) indices[f][i] = welds.Index(face.Points[i], face.Normal);
        }

        var insets = new Vector3[welds.Count];
        for (var v = 0; v < welds.Count; v++) insets[v] = welds.Position(v) - InwardOffset(welds.Normals(v), thickness);

        var edges = new HashSet<(int, int)>();
        for (var f = 0; f < sheet.Count; f++)
        {
            var ring = indices[f];
            for (var i = 0; i < ring.Length; i++) edges.Add((ring[i], ring[(i + 1) % ring.Length]));
        }

        for (var f = 0; f < sheet.Count; f++)
        {
            var face = sheet[f];
            var ring = indices[f];
            var back = new Vector3[ring.Length];
            for (var i = 0; i < ring.Length; i++) back[i] = insets[ring[i]];
            // The pushed-in corners need not stay in one plane, so each triangle faces the inside on its own.
            for (var i = 1; i + 1 < back.Length; i++) part.AddTriangle(back[0], back[i], back[i + 1], -face.Normal, inner);
            for (var i = 0; i < ring.Length; i++)
            {
                int a = ring[i], b = ring[(i + 1) % ring.Length];
                if (edges.Contains((b, a))) continue;
                var along = welds.Position(b) - welds.Position(a);
                var outward = Vector3.Cross(along, face.Normal);
                part.AddTriangle(welds.Position(a), welds.Position(b), insets[b], outward, rim);
                part.AddTriangle(welds.Position(a), insets[b], insets[a], outward, rim);
            }
        }
    }

    /// <summary>The push that keeps every face meeting at a corner the same thickness (capped where faces fold back sharply).</summary>
    private static Vector3 InwardOffset(IReadOnlyList<Vector3> normals, float thickness)
    {
        var sum = Vector3.Zero;
        foreach (var n in normals) sum += n;
        if (sum.LengthSquared() < 1e-8f) return normals[0] * thickness;
        var direction = Vector3.Normalize(sum);
        var least = 1f;
        foreach (var n in normals) least = MathF.Min(least, Vector3.Dot(direction, n));
        return direction * (thickness / MathF.Max(least, 1f / MaxMitre));
    }
}
