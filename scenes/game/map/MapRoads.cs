using System.Numerics;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Map;

/// <summary>
/// The roads as the map draws them: flat ribbons a little wider than the asphalt, high above the city on
/// the layer only the map camera sees, pale for streets and amber for the avenues and the ring road, so
/// the way through the blocks reads at a glance.
/// </summary>
public static class MapRoads
{
    /// <summary>Above the roofs, below the markers.</summary>
    public const float Height = 150f;

    private const float Widening = 1.35f;
    private const int JoinSegments = 10;
    private static readonly Color Street = Color.FromBytes(0xFA, 0xF7, 0xF0);
    private static readonly Color MainRoad = Color.FromBytes(0xF6, 0xCB, 0x78);

    public static SceneObject Build(RoadNetwork network)
    {
        var streets = new MeshBuilder();
        var mainRoads = new MeshBuilder();
        // Streets first, so the main roads lie over them where they meet.
        foreach (var road in network.Roads)
            if (road.Kind == RoadKind.Street) AddRoad(streets, road, Street, 0f);
        foreach (var road in network.Roads)
            if (road.Kind != RoadKind.Street) AddRoad(mainRoads, road, MainRoad, 0.5f);
        streets.AddMesh(mainRoads.Build(), Matrix4x4.Identity);

        var obj = new SceneObject("Map roads") { Layer = GameLayers.MapOverlay };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = streets.Build("Map roads");
        obj.AddComponent<MeshRelease>().Add(renderer.Mesh);
        renderer.Material = new Material(Shader.Unlit, "Map roads");
        renderer.CastShadows = false;
        return obj;
    }

    private static void AddRoad(MeshBuilder mesh, Road road, Color color, float lift)
    {
        var half = road.HalfWidth * Widening;
        var y = Height + lift;
        var line = road.Centreline;
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            var side = Vector2.Normalize(new Vector2(along.Y, -along.X)) * half;
            mesh.AddQuad(At(a - side, y), At(b - side, y), At(b + side, y), At(a + side, y), Vector3.UnitY, color);
        }
        foreach (var point in line) AddDisc(mesh, point, half, y, color);
    }

    /// <summary>A round join, so bends and junctions have no notches.</summary>
    private static void AddDisc(MeshBuilder mesh, Vector2 centre, float radius, float y, Color color)
    {
        for (var i = 0; i < JoinSegments; i++)
        {
            var a0 = MathF.Tau * i / JoinSegments;
            var a1 = MathF.Tau * (i + 1) / JoinSegments;
            mesh.AddTriangle(At(centre, y), At(centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), y),
                At(centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), y), Vector3.UnitY, color);
        }
    }

    private static Vector3 At(Vector2 plan, float y) => new(plan.X, y, plan.Y);
}
