/*
 * Turns a block's closed kerb into evenly spaced stops, each with the direction into the block.
 * Stops measures distance along the whole loop, and ClearOfCorners and ClearOfBays reject single
 * stops without shifting the rest.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Steps round a block's kerb at a fixed spacing, on round corners too, but keeping clear of the sharp
/// corners at junctions and of the parking bays: where street lights and sidewalk trees go.
/// </summary>
internal static class KerbWalk
{
    /// <summary>
    /// Cosine of about 30 degrees; gentler bends, as on rounded corners, do not count as corners.
    /// </summary>
    private const float SharpTurnCos = 0.866f;

    public static List<(Vector2 Point, Vector2 Inward)> Stops(CityBlock block, float spacing, float offset, float cornerClearance)
    {
        var kerb = block.Kerb;
        var stops = new List<(Vector2, Vector2)>();
        var perimeter = 0f;
        for (var k = 0; k < kerb.Length; k++) perimeter += Vector2.Distance(kerb[k], kerb[(k + 1) % kerb.Length]);
        var walked = 0f;
        var next = offset;
        for (var k = 0; k < kerb.Length; k++)
        {
            var a = kerb[k];
            var b = kerb[(k + 1) % kerb.Length];
            var length = Vector2.Distance(a, b);
            if (length < 1e-3f) continue;
            var along = (b - a) / length;
            // The count carries over from edge to edge: with offset 5, spacing 20 and a 50 m edge,
            // stops fall at 5, 25 and 45, then 15 m into the next edge. Spacing must be positive
            // or this never ends.
            while (next <= walked + length && next < perimeter)
            {
                var t = next - walked;
                var point = a + along * t;
                if (ClearOfCorners(block, point, cornerClearance) && ClearOfBays(block, k, t))
                    stops.Add((point, Ground.LeftOf(along)));
                next += spacing;
            }
            walked += length;
        }
        return stops;
    }

    private static bool ClearOfCorners(CityBlock block, Vector2 point, float clearance)
    {
        var kerb = block.Kerb;
        for (var k = 0; k < kerb.Length; k++)
        {
            var into = Ground.Normalized(kerb[k] - kerb[(k + kerb.Length - 1) % kerb.Length]);
            var outOf = Ground.Normalized(kerb[(k + 1) % kerb.Length] - kerb[k]);
            if (Vector2.Dot(into, outOf) < SharpTurnCos && Vector2.Distance(point, kerb[k]) < clearance) return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the distance from the start of the edge, so a bay's Start and End must be measured
    /// from that same corner.
    /// </summary>
    private static bool ClearOfBays(CityBlock block, int edge, float along)
    {
        foreach (var bay in block.Bays)
            if (bay.Edge == edge && along > bay.Start - 4f && along < bay.End + 4f) return false;
        return true;
    }
}
