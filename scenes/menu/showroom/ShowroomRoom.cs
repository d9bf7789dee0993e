using System.Numerics;
using Platform;

namespace Velmora.Scenes.Showroom;

/// <summary>
/// The showroom at dusk around the turntable at the origin: a dark polished floor with a pool of light
/// round the stand, a glass front looking out on the evening skyline, and panelled walls with
/// tall frosted light panels on the other three sides. Static, merged into a handful of meshes.
/// </summary>
internal static class ShowroomRoom
{
    /// <summary>The room reaches this far from the stand each way: beyond the orbit camera's farthest.</summary>
    public const float HalfSize = 13f;
    private const float BackWallZ = -HalfSize;
    private const float GlassBottom = 0.5f;
    private const float GlassTop = 6.5f;
    private const float WallTop = 8f;

    private static readonly Color FloorLight = Color.FromBytes(0x40, 0x45, 0x50);
    private static readonly Color FloorDark = Color.FromBytes(0x0E, 0x10, 0x15);
    private static readonly Color Frame = Color.FromBytes(0x1A, 0x1D, 0x24);
    private static readonly Color Panel = Color.FromBytes(0x3C, 0x41, 0x4C);
    private static readonly Color Seam = Color.FromBytes(0x16, 0x19, 0x1F);
    private static readonly Color StripLight = Color.FromBytes(0x45, 0x3E, 0x36);
    private static readonly Color FarTowers = Color.FromBytes(0x3A, 0x30, 0x4E);
    private static readonly Color NearBlocks = Color.FromBytes(0x15, 0x16, 0x20);
    private static readonly Color SkirtingLine = Color.FromBytes(0x5E, 0x46, 0x2A);
    private static readonly Color CityWindow = Color.FromBytes(0xFF, 0xC4, 0x70);

    public static void Build(Transform parent)
    {
        Add(parent, "Floor", GradientMeshes.Ring(0f, 32f, FloorLight, FloorDark, segments: 72, rings: 24, name: "Floor"), Shader.Lit);
        var lights = new MeshBuilder();
        Add(parent, "Walls", Walls(lights).Build("Walls"), Shader.Lit);
        City(lights);
        Add(parent, "Lights", lights.Build("Lights"), Shader.Unlit);
        var sky = Add(parent, "Sky", GradientMeshes.VerticalGradient(240f, -6f, 60f,
        [
            (0f, Color.FromBytes(0xF2, 0x9A, 0x5C)),
            (0.1f, Color.FromBytes(0xD9, 0x77, 0x5E)),
            (0.2f, Color.FromBytes(0x8C, 0x55, 0x70)),
            (0.38f, Color.FromBytes(0x3C, 0x34, 0x5E)),
            (0.65f, Color.FromBytes(0x1A, 0x1F, 0x3C)),
            (1f, Color.FromBytes(0x0C, 0x10, 0x20)),
        ], "Sky"), Shader.Unlit);
        sky.Transform.Position = new Vector3(0f, 0f, -70f);
        sky.CastShadows = false;
    }

    /// <summary>The glass front's frame and the three panelled walls, lit by the room's light; their light panels go to <paramref name="lights"/>.</summary>
    private static MeshBuilder Walls(MeshBuilder lights)
    {
        var b = new MeshBuilder();
        const float width = 2f * HalfSize;
        // Glass front: a sill, a header and mullions, with one transom across.
        b.AddBox(new Vector3(0f, GlassBottom / 2f, BackWallZ), new Vector3(width, GlassBottom, 0.4f), Frame);
        b.AddBox(new Vector3(0f, (GlassTop + WallTop) / 2f, BackWallZ), new Vector3(width, WallTop - GlassTop, 0.4f), Frame);
        b.AddBox(new Vector3(0f, 4.6f, BackWallZ), new Vector3(width, 0.12f, 0.2f), Frame);
        for (var x = -width / 2f; x <= width / 2f; x += 3.25f)
            b.AddBox(new Vector3(x, (GlassBottom + GlassTop) / 2f, BackWallZ), new Vector3(0.2f, GlassTop - GlassBottom, 0.3f), Frame);

        PanelledWall(b, lights, new Vector3(HalfSize, 0f, 0f), Quaternion.Identity);
        PanelledWall(b, lights, new Vector3(-HalfSize, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        PanelledWall(b, lights, new Vector3(0f, 0f, HalfSize), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        return b;
    }

    /// <summary>Tall panels with dark seams, a frosted light panel in each and a skirting with an amber line; the wall faces the stand.</summary>
    private static void PanelledWall(MeshBuilder walls, MeshBuilder lights, Vector3 centre, Quaternion facing)
    {
        // Built as the wall at +X facing -X, then turned into place.
        Vector3 At(float inward, float y, float along) => centre + Vector3.Transform(new Vector3(-inward, y, along), facing);
        for (var z = -HalfSize; z < HalfSize - 0.1f; z += 4f)
        {
            var panel = MathF.Min(4f, HalfSize - z);
            walls.AddBox(At(0f, WallTop / 2f, z + panel / 2f), new Vector3(0.3f, WallTop, panel - 0.1f), Panel, facing);
            walls.AddBox(At(0.05f, WallTop / 2f, z + panel), new Vector3(0.3f, WallTop, 0.1f), Seam, facing);
            lights.AddBox(At(0.17f, 3.7f, z + panel / 2f), new Vector3(0.04f, 4.6f, 0.7f), StripLight, facing);
        }
        walls.AddBox(At(0.2f, 0.15f, 0f), new Vector3(0.15f, 0.3f, 2f * HalfSize), Frame, facing);
        // A muted amber: a bright line would shine through the translucent panels of the windows as a stray stroke.
        lights.AddBox(At(0.3f, 0.31f, 0f), new Vector3(0.02f, 0.03f, 2f * HalfSize), SkirtingLine, facing);
    }

    /// <summary>The evening city beyond the glass, glowing by itself.</summary>
    private static void City(MeshBuilder b)
    {
        var city = new Skyline(seed: 11);
        Silhouettes(b, city.Far, -52f, 80f, FarTowers);
        Silhouettes(b, city.Near, -34f, 70f, NearBlocks);
        foreach (var w in city.Windows)
        {
            var x = -70f + w.Left * 140f;
            var y = -2f + w.Bottom * 70f;
            b.AddQuad(new Vector3(x, y, -33.9f), new Vector3(x + 0.6f, y, -33.9f), new Vector3(x + 0.6f, y + 0.8f, -33.9f),
                new Vector3(x, y + 0.8f, -33.9f), Vector3.UnitZ, CityWindow);
        }
    }

    private static void Silhouettes(MeshBuilder b, Skyline.Building[] row, float z, float heightScale, Color color)
    {
        foreach (var building in row)
        {
            var left = -70f + building.Left * 140f;
            var right = left + building.Width * 140f + 0.05f;
            var top = -2f + building.Height * heightScale;
            b.AddQuad(new Vector3(left, -2f, z), new Vector3(right, -2f, z), new Vector3(right, top, z), new Vector3(left, top, z), Vector3.UnitZ, color);
        }
    }

    public static MeshRenderer Add(Transform parent, string name, Mesh mesh, Shader shader, BlendMode blend = BlendMode.Opaque)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(shader, name) { Blend = blend };
        renderer.CastShadows = shader == Shader.Lit && blend == BlendMode.Opaque;
        return renderer;
    }
}
