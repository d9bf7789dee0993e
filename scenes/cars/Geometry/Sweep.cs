/*
 * Places a copy of the section at each path point, then joins neighbouring copies with side faces
 * and closes both ends. SideAt gives each copy its sideways axis and the stretch that keeps the
 * width through a bend; the section's winding tells which side of its edges is outside. The path
 * needs at least two points, with neighbours apart, and up should be a unit vector because section
 * heights are multiplied by it directly.
 */
using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Pulls a flat section along a path with mitred joints and closed ends: bumpers that wrap round the
/// corners, spoiler wings, roof rails. The section's x points away from the path's left side
/// (Cross(tangent, up)), its y along <paramref name="up"/>.
/// </summary>
internal static class Sweep
{
    public static void Along(PartGeometry part, IReadOnlyList<Vector3> path, IReadOnlyList<Vector2> section, Vector3 up, Tone tone)
    {
        var rings = new Vector3[path.Count][];
        var sides = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var (side, mitre) = SideAt(path, i, up);
            sides[i] = side;
            rings[i] = new Vector3[section.Count];
            for (var j = 0; j < section.Count; j++) rings[i][j] = path[i] + side * (section[j].X * mitre) + up * section[j].Y;
        }

        // The section may wind either way. For the counter-clockwise square (0,0), (1,0), (1,1),
        // (0,1) the area is 1, and its bottom edge (1,0) gives n2 = (0,−1), pointing out of the
        // square; a clockwise section needs the opposite perpendicular.
        var clockwise = SignedArea(section) < 0f;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var side = Vector3.Normalize(sides[i] + sides[i + 1]);
            for (var j = 0; j < section.Count; j++)
            {
                var k = (j + 1) % section.Count;
                var edge = section[k] - section[j];
                var n2 = clockwise ? new Vector2(-edge.Y, edge.X) : new Vector2(edge.Y, -edge.X);
                var outward = side * n2.X + up * n2.Y;
                var a = rings[i][j];
                var b = rings[i][k];
                var c = rings[i + 1][k];
                var d = rings[i + 1][j];
                // A mitred joint can twist a side so that its four corners leave one plane. A face
                // carries a single normal and must be flat, so such a side is split along a–c.
                if (IsFlat(a, b, c, d)) part.AddQuad(a, b, c, d, outward, tone);
                else
                {
                    part.AddTriangle(a, b, c, outward, tone);
                    part.AddTriangle(a, c, d, outward, tone);
                }
            }
        }
        // Each end cap looks away from the path. It is added as one polygon, so the section has to
        // be convex.
        part.Add(rings[0], path[0] - path[1], tone);
        part.Add(rings[^1], path[^1] - path[^2], tone);
    }

    private static (Vector3 Side, float Mitre) SideAt(IReadOnlyList<Vector3> path, int i, Vector3 up)
    {
        Vector3 SideOf(Vector3 from, Vector3 to) => Vector3.Normalize(Vector3.Cross(Vector3.Normalize(to - from), up));
        if (i == 0) return (SideOf(path[0], path[1]), 1f);
        if (i == path.Count - 1) return (SideOf(path[i - 1], path[i]), 1f);
        var before = SideOf(path[i - 1], path[i]);
        var after = SideOf(path[i], path[i + 1]);
        var side = Vector3.Normalize(before + after);
        // Widening by 1 / cos of half the turn keeps both segments at full width: a 90° bend gives
        // 1 / 0.707 ≈ 1.41. The floor of 0.5 caps the stretch at 2, reached at a 120° turn, so
        // sharper bends do not shoot out into spikes.
        return (side, 1f / MathF.Max(Vector3.Dot(side, before), 0.5f));
    }

    private static bool IsFlat(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Cross(b - a, c - a);
        // When a, b and c span no plane there is nothing to measure d against, so the quad goes on
        // whole and PartGeometry.Add drops its repeated corners.
        if (n.LengthSquared() < 1e-12f) return true;
        return MathF.Abs(Vector3.Dot(Vector3.Normalize(n), d - a)) < 1e-4f;
    }

    private static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }
}
