using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The open ground: one sheet of asphalt inside the ring road's outer kerb (blocks stand on it as raised
/// slabs, so every junction is paved whatever its shape), the countryside out to the world's edge, the
/// river across both, and its banks outside the city.
/// </summary>
internal static class GroundMeshes
{
    private const float StepDegrees = 5f;

    public static void AddAsphalt(MeshBuilder mesh, bool south)
    {
        var ring = RingOutline();
        mesh.AddFlat(KeepSide(ring, south), 0f, CityPalette.Asphalt);
    }

    /// <summary>Quads between the ring's outer kerb and the world's edge, on rays from the centre, cut at the river.</summary>
    public static void AddCountryside(MeshBuilder mesh)
    {
        var ring = RingOutline();
        var world = CityDimensions.WorldHalfSize;
        for (var i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            var po = p * (world / MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
            var qo = q * (world / MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)));
            Vector2[] quad = [p, po, qo, q];
            mesh.AddFlat(KeepSide(quad, true), 0f, CityPalette.Countryside);
            mesh.AddFlat(KeepSide(quad, false), 0f, CityPalette.Countryside);
        }
    }

    /// <summary>Fields lie a little above the grass so that they stay clear of it at any distance.</summary>
    public static void AddFields(MeshBuilder mesh, IReadOnlyList<FieldLayout> fields)
    {
        foreach (var field in fields)
        {
            var a = field.Area;
            Vector2[] corners = [a.Corner(0), a.Corner(1), a.Corner(2), a.Corner(3)];
            mesh.AddFlat(corners, 0.12f, CityPalette.Pick(CityPalette.Crops, field.Crop));
        }
    }

    public static void AddRiver(MeshBuilder mesh)
    {
        var world = CityDimensions.WorldHalfSize;
        var south = CityDimensions.RiverZ - CityDimensions.RiverHalfWidth;
        var north = CityDimensions.RiverZ + CityDimensions.RiverHalfWidth;
        Vector2[] water = [new(-world, south), new(world, south), new(world, north), new(-world, north)];
        mesh.AddFlat(water, CityDimensions.WaterLevel, CityPalette.Water);

        // Inside the city the promenades make the banks; outside, plain walls from the fields down to the water.
        var from = CityLayout.CityHalfExtent + CityDimensions.SidewalkWidth;
        var bottom = CityDimensions.WaterLevel - 0.3f;
        foreach (var sign in new[] { -1f, 1f })
        {
            var a = new Vector2(sign * from, south);
            var b = new Vector2(sign * world, south);
            mesh.AddWall(a, b, bottom, 0f, Vector2.UnitY, CityPalette.Quay);
            mesh.AddWall(a with { Y = north }, b with { Y = north }, bottom, 0f, -Vector2.UnitY, CityPalette.Quay);
        }
    }

    /// <summary>The ring road's outer kerb: a square with rounded corners, counter-clockwise.</summary>
    public static Vector2[] RingOutline()
    {
        var ringHalfWidth = RoadProfile.Of(RoadKind.Ring).HalfWidth;
        var half = CityDimensions.RingHalfSize + ringHalfWidth;
        var radius = CityDimensions.RingCornerRadius + ringHalfWidth;
        var inset = half - radius;
        var points = new List<Vector2>();
        Vector2[] centers = [new(inset, -inset), new(inset, inset), new(-inset, inset), new(-inset, -inset)];
        var steps = (int)(90f / StepDegrees);
        for (var c = 0; c < 4; c++)
        for (var s = 0; s <= steps; s++)
        {
            var angle = (-90f + 90f * c + StepDegrees * s) * MathF.PI / 180f;
            points.Add(centers[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        return points.ToArray();
    }

    /// <summary>The part south of the river's water (or north of it).</summary>
    private static Vector2[] KeepSide(Vector2[] polygon, bool south) =>
        south
            ? ConvexPolygon.Clip(polygon, Vector2.UnitY, CityDimensions.RiverZ - CityDimensions.RiverHalfWidth)
            : ConvexPolygon.Clip(polygon, -Vector2.UnitY, -(CityDimensions.RiverZ + CityDimensions.RiverHalfWidth));
}
