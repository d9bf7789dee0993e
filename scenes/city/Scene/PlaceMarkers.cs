using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// The scene objects of the delivery places, named "Place0" … "Place34": each stands on its bay,
/// faces the way traffic passes and shows a glowing see-through column with a turning beacon above it.
/// The game switches an object on only while its place is a target.
/// </summary>
internal static class PlaceMarkers
{
    private const int Segments = 24;

    public static List<SceneObject> Create(IReadOnlyList<PlaceLayout> places, Transform parent, Material material)
    {
        var column = ColumnMesh(places.Count > 0 ? places[0].Marker : new MarkerVolume(Vector3.Zero, 2.6f, 3f));
        var beacon = BeaconMesh();
        var objects = new List<SceneObject>(places.Count);
        foreach (var place in places)
        {
            var obj = new SceneObject(place.Id.ToString(), parent) { Layer = CityRenderLayers.Detail };
            obj.Transform.SetPositionAndRotation(place.Position, place.Rotation);
            var glow = new SceneObject("Marker", obj.Transform) { Layer = CityRenderLayers.Detail };
            var renderer = glow.AddComponent<MeshRenderer>();
            renderer.Mesh = column;
            renderer.Material = material;
            renderer.CastShadows = false;
            var top = new SceneObject("Beacon", obj.Transform) { Layer = CityRenderLayers.Detail };
            top.Transform.LocalPosition = Vector3.UnitY * (place.Marker.Height + 2.2f);
            var beaconRenderer = top.AddComponent<MeshRenderer>();
            beaconRenderer.Mesh = beacon;
            beaconRenderer.Material = material;
            beaconRenderer.CastShadows = false;
            top.AddComponent<MarkerSpin>();
            objects.Add(obj);
        }
        return objects;
    }

    /// <summary>An open tube that fades out upward, over a brighter disc on the ground.</summary>
    private static Mesh ColumnMesh(MarkerVolume volume)
    {
        var mesh = new MeshBuilder();
        var r = volume.Radius;
        var h = volume.Height;
        var bottomColor = Color.White.WithAlpha(0.55f);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = MathF.Tau * i / Segments;
            var a1 = MathF.Tau * (i + 1) / Segments;
            var p0 = new Vector3(MathF.Cos(a0) * r, 0.05f, MathF.Sin(a0) * r);
            var p1 = new Vector3(MathF.Cos(a1) * r, 0.05f, MathF.Sin(a1) * r);
            mesh.AddQuad(p0, p1, p1 + Vector3.UnitY * h, p0 + Vector3.UnitY * h, p0 + p1, bottomColor);
            mesh.AddTriangle(new Vector3(0f, 0.06f, 0f), p0 with { Y = 0.06f }, p1 with { Y = 0.06f }, Vector3.UnitY, Color.White.WithAlpha(0.3f));
        }
        var built = mesh.Build("Place marker");
        // Fade every upper vertex out: the column glows at the ground and melts into the air.
        var colors = built.Colors;
        for (var v = 0; v < colors.Length; v++)
            if (built.Vertices[v].Y > h * 0.5f) colors[v] = colors[v].WithAlpha(0f);
        built.Colors = colors;
        return built;
    }

    private static Mesh BeaconMesh()
    {
        var mesh = new MeshBuilder();
        mesh.AddBlob(Vector3.Zero, new Vector3(0.9f, 1.3f, 0.9f), Color.White.WithAlpha(0.9f));
        return mesh.Build("Place beacon");
    }
}
