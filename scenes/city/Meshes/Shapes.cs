using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The low-poly pieces the city is made of, added to a mesh builder; all flat-shaded, fronts outward.</summary>
internal static class Shapes
{
    /// <summary>A convex polygon lying flat at height <paramref name="y"/>, facing up.</summary>
    public static void AddFlat(this MeshBuilder mesh, ReadOnlySpan<Vector2> polygon, float y, Color color)
    {
        if (polygon.Length < 3) return;
        if (polygon.Length == 4)
        {
            mesh.AddQuad(polygon[0].At(y), polygon[1].At(y), polygon[2].At(y), polygon[3].At(y), Vector3.UnitY, color);
            return;
        }
        for (var i = 1; i + 1 < polygon.Length; i++)
            mesh.AddTriangle(polygon[0].At(y), polygon[i].At(y), polygon[i + 1].At(y), Vector3.UnitY, color);
    }

    /// <summary>A vertical wall from a to b between two heights, facing <paramref name="outward"/>.</summary>
    public static void AddWall(this MeshBuilder mesh, Vector2 a, Vector2 b, float bottom, float top, Vector2 outward, Color color) =>
        mesh.AddQuad(a.At(bottom), b.At(bottom), b.At(top), a.At(top), outward.At(0f), color);

    /// <summary>A rectangle on the ground raised from <paramref name="bottom"/> to <paramref name="top"/>: four walls and a lid.</summary>
    public static void AddPrism(this MeshBuilder mesh, in FootprintRect f, float bottom, float top, Color walls, Color lid)
    {
        mesh.AddWalls(f, bottom, top, walls);
        Span<Vector2> corners = [f.Corner(0), f.Corner(1), f.Corner(2), f.Corner(3)];
        mesh.AddFlat(corners, top, lid);
    }

    /// <summary>The four walls of a rectangle, for shapes whose top is hidden under a roof or a crown.</summary>
    public static void AddWalls(this MeshBuilder mesh, in FootprintRect f, float bottom, float top, Color walls)
    {
        for (var c = 0; c < 4; c++)
        {
            var a = f.Corner(c);
            var b = f.Corner((c + 1) % 4);
            mesh.AddWall(a, b, bottom, top, Ground.RightOf(b - a), walls);
        }
    }

    /// <summary>A square post from <paramref name="foot"/> up by <paramref name="height"/>; its top only when asked, as it is mostly out of sight.</summary>
    public static void AddPost(this MeshBuilder mesh, Vector3 foot, float halfSize, float height, Color color, bool lid = true)
    {
        var f = new FootprintRect(foot.Flat(), Vector2.UnitX, halfSize, halfSize);
        if (lid) mesh.AddPrism(f, foot.Y, foot.Y + height, color, color);
        else mesh.AddWalls(f, foot.Y, foot.Y + height, color);
    }

    /// <summary>A pitched roof over the rectangle, its ridge along the rectangle's width, gable ends in the wall colour.</summary>
    public static void AddGableRoof(this MeshBuilder mesh, in FootprintRect f, float eaves, float rise, Color roof, Color gable, float overhang = 0.4f)
    {
        var g = f with { HalfWidth = f.HalfWidth + overhang, HalfDepth = f.HalfDepth + overhang };
        var ridgeA = (f.Center - f.Axis * g.HalfWidth).At(eaves + rise);
        var ridgeB = (f.Center + f.Axis * g.HalfWidth).At(eaves + rise);
        var c0 = g.Corner(0).At(eaves);
        var c1 = g.Corner(1).At(eaves);
        var c2 = g.Corner(2).At(eaves);
        var c3 = g.Corner(3).At(eaves);
        mesh.AddQuad(c0, c1, ridgeB, ridgeA, (-f.DepthAxis).At(1f), roof);
        mesh.AddQuad(c2, c3, ridgeA, ridgeB, f.DepthAxis.At(1f), roof);
        var end0 = (f.Center - f.Axis * f.HalfWidth).At(eaves + rise);
        var end1 = (f.Center + f.Axis * f.HalfWidth).At(eaves + rise);
        mesh.AddTriangle(f.Corner(3).At(eaves), f.Corner(0).At(eaves), end0, (-f.Axis).At(0f), gable);
        mesh.AddTriangle(f.Corner(1).At(eaves), f.Corner(2).At(eaves), end1, f.Axis.At(0f), gable);
    }

    /// <summary>A quad standing proud of a wall by <paramref name="lift"/>: a window, a door, a sign.</summary>
    public static void AddPanel(this MeshBuilder mesh, Vector2 start, Vector2 along, Vector2 outward, float from, float to, float bottom, float top, float lift, Color color)
    {
        var a = start + along * from + outward * lift;
        var b = start + along * to + outward * lift;
        mesh.AddQuad(a.At(bottom), b.At(bottom), b.At(top), a.At(top), outward.At(0f), color);
    }

    /// <summary>A flat stripe on the ground from a to b, <paramref name="halfWidth"/> either side.</summary>
    public static void AddStripe(this MeshBuilder mesh, Vector2 a, Vector2 b, float halfWidth, float y, Color color)
    {
        var side = Ground.RightOf(Ground.Normalized(b - a)) * halfWidth;
        mesh.AddQuad((a - side).At(y), (a + side).At(y), (b + side).At(y), (b - side).At(y), Vector3.UnitY, color);
    }

    /// <summary>A cone of <paramref name="segments"/> sides without a base.</summary>
    public static void AddCone(this MeshBuilder mesh, Vector3 baseCenter, float radius, float height, int segments, Color color, float turn = 0f)
    {
        var apex = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < segments; i++)
        {
            var a0 = turn + MathF.Tau * i / segments;
            var a1 = turn + MathF.Tau * (i + 1) / segments;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius;
            var p1 = baseCenter + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius;
            var middle = (p0 + p1) * 0.5f - baseCenter;
            mesh.AddTriangle(p0, p1, apex, middle + Vector3.UnitY * (radius * radius / height), color);
        }
    }

    /// <summary>A faceted blob (two staggered rings of five between a top and a bottom point): a tree crown.</summary>
    public static void AddBlob(this MeshBuilder mesh, Vector3 center, Vector3 radii, Color color, float turn = 0f)
    {
        const int sides = 5;
        var top = center + Vector3.UnitY * radii.Y;
        var bottom = center - Vector3.UnitY * (radii.Y * 0.8f);
        Span<Vector3> upper = stackalloc Vector3[sides];
        Span<Vector3> lower = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = turn + MathF.Tau * i / sides;
            var b = a + MathF.PI / sides;
            upper[i] = center + new Vector3(MathF.Cos(a) * radii.X * 0.85f, radii.Y * 0.3f, MathF.Sin(a) * radii.Z * 0.85f);
            lower[i] = center + new Vector3(MathF.Cos(b) * radii.X, -radii.Y * 0.25f, MathF.Sin(b) * radii.Z);
        }
        var shade = Shade(color);
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            mesh.AddTriangle(upper[i], upper[j], top, (upper[i] + upper[j]) * 0.5f - center + Vector3.UnitY * radii.Y, color);
            mesh.AddTriangle(upper[i], lower[i], upper[j], (upper[i] + upper[j] + lower[i]) / 3f - center, color);
            mesh.AddTriangle(lower[i], lower[j], upper[j], (lower[i] + lower[j] + upper[j]) / 3f - center, color);
            mesh.AddTriangle(lower[i], lower[j], bottom, (lower[i] + lower[j]) * 0.5f - center - Vector3.UnitY * radii.Y, shade);
        }
    }

    /// <summary>An upright prism of <paramref name="segments"/> sides from <paramref name="bottom"/> to <paramref name="top"/>, with a lid.</summary>
    public static void AddColumn(this MeshBuilder mesh, Vector2 center, float radius, float bottom, float top, int segments, Color color)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius;
            var p1 = center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius;
            mesh.AddWall(p0, p1, bottom, top, (p0 + p1) * 0.5f - center, color);
            mesh.AddTriangle(center.At(top), p0.At(top), p1.At(top), Vector3.UnitY, color);
        }
    }

    /// <summary>A closed box turned so that its length runs along <paramref name="heading"/>: beams, booms, lamp heads.</summary>
    public static void AddBeam(this MeshBuilder mesh, Vector3 center, Vector2 heading, float halfLength, float halfWidth, float halfHeight, Color color) =>
        mesh.AddBox(center, new Vector3(halfWidth * 2f, halfHeight * 2f, halfLength * 2f), color, Ground.Facing(heading));

    /// <summary>A square bar from <paramref name="a"/> to <paramref name="b"/> at any slope: crane stays, masts.</summary>
    public static void AddStrut(this MeshBuilder mesh, Vector3 a, Vector3 b, float halfThickness, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-3f) return;
        var up = MathF.Abs(along.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY;
        mesh.AddBox((a + b) * 0.5f, new Vector3(halfThickness * 2f, halfThickness * 2f, length), color, Platform.Transform.LookRotation(along / length, up));
    }

    private static Color Shade(Color c) => CityPalette.Shade(c, 0.82f);
}
