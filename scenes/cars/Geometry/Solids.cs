/*
 * Builds boxes out of quads and triangles and adds them to a part. Corners are picked by signs of
 * −1 or 1 along the frame's axes, and the same signs give the direction each face should look.
 * PartGeometry.Add turns the corners round to match that direction, so their order here only has
 * to run round the outline.
 */
using System.Numerics;

namespace Velmora.Scenes;

/// <summary>Small closed shapes for details: boxes with chamfered edges and plain slabs.</summary>
internal static class Solids
{
    /// <summary>A box of <paramref name="size"/> centred in <paramref name="frame"/>, every edge cut by <paramref name="bevel"/> (44 triangles).</summary>
    public static void BevelBox(PartGeometry part, Frame frame, Vector3 size, float bevel, Tone tone)
    {
        var h = size * 0.5f;
        // The cut stays below the smallest half-size, so the flat faces keep some width: a size of
        // 1 × 1 × 0.1 with bevel 0.1 gives 0.0475, not 0.1. With bevel 0 the strips and corner
        // triangles collapse and PartGeometry.Add drops them, leaving a plain box.
        var b = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        // Each box corner becomes three points, one on each face that meets there, pulled in by b
        // along the other two axes.
        Vector3 OnX(int sx, int sy, int sz) => frame.Point(sx * h.X, sy * (h.Y - b), sz * (h.Z - b));
        Vector3 OnY(int sx, int sy, int sz) => frame.Point(sx * (h.X - b), sy * h.Y, sz * (h.Z - b));
        Vector3 OnZ(int sx, int sy, int sz) => frame.Point(sx * (h.X - b), sy * (h.Y - b), sz * h.Z);

        for (var s = -1; s <= 1; s += 2)
        {
            part.AddQuad(OnX(s, -1, -1), OnX(s, 1, -1), OnX(s, 1, 1), OnX(s, -1, 1), frame.Direction(s, 0, 0), tone);
            part.AddQuad(OnY(-1, s, -1), OnY(1, s, -1), OnY(1, s, 1), OnY(-1, s, 1), frame.Direction(0, s, 0), tone);
            part.AddQuad(OnZ(-1, -1, s), OnZ(1, -1, s), OnZ(1, 1, s), OnZ(-1, 1, s), frame.Direction(0, 0, s), tone);
        }
        // Four passes, each with three edge strips and two corner triangles: 12 strips and 8
        // corners to close the gaps between the 6 flat faces.
        for (var i = -1; i <= 1; i += 2)
        for (var j = -1; j <= 1; j += 2)
        {
            part.AddQuad(OnY(-1, i, j), OnY(1, i, j), OnZ(1, i, j), OnZ(-1, i, j), frame.Direction(0, i, j), tone);
            part.AddQuad(OnX(i, -1, j), OnX(i, 1, j), OnZ(i, 1, j), OnZ(i, -1, j), frame.Direction(i, 0, j), tone);
            part.AddQuad(OnX(i, j, -1), OnX(i, j, 1), OnY(i, j, 1), OnY(i, j, -1), frame.Direction(i, j, 0), tone);
            for (var k = -1; k <= 1; k += 2)
                part.AddTriangle(OnX(i, j, k), OnY(i, j, k), OnZ(i, j, k), frame.Direction(i, j, k), tone);
        }
    }

    /// <summary>A plain box; <paramref name="skipBack"/> leaves out the face towards −forward, for details stuck onto a surface.</summary>
    public static void Box(PartGeometry part, Frame frame, Vector3 size, Tone tone, bool skipBack = false)
    {
        var h = size * 0.5f;
        Vector3 P(int x, int y, int z) => frame.Point(x * h.X, y * h.Y, z * h.Z);
        for (var s = -1; s <= 1; s += 2)
        {
            part.AddQuad(P(s, -1, -1), P(s, 1, -1), P(s, 1, 1), P(s, -1, 1), frame.Direction(s, 0, 0), tone);
            part.AddQuad(P(-1, s, -1), P(1, s, -1), P(1, s, 1), P(-1, s, 1), frame.Direction(0, s, 0), tone);
            // The side quads of this pass are already added, so only the face towards −forward is
            // left out.
            if (s < 0 && skipBack) continue;
            part.AddQuad(P(-1, -1, s), P(1, -1, s), P(1, 1, s), P(-1, 1, s), frame.Direction(0, 0, s), tone);
        }
    }
}
