using Platform;
using Velmora.Location;

namespace Velmora.Scenes.City;

/// <summary>The built city: its layout data and the scene objects later systems attach to.</summary>
public sealed class CityScene
{
    internal CityScene(CityLayout layout, SceneObject root, IReadOnlyList<SceneObject> places, SceneObject startPoint, IReadOnlyList<SceneObject> staticBatches,
        CityGeometry.Batch[] geometry)
    {
        Geometry = geometry;
        Layout = layout;
        Root = root;
        Places = places;
        StartPoint = startPoint;
        StaticBatches = staticBatches;
    }

    public CityLayout Layout { get; }

    /// <summary>The merged arrays, held for as long as this city lives so later builds of its layout can share them.</summary>
    internal CityGeometry.Batch[] Geometry { get; }
    public SceneObject Root { get; }

    /// <summary>The place objects in the order of <see cref="CityLayout.Places"/>.</summary>
    public IReadOnlyList<SceneObject> Places { get; }

    /// <summary>Where the player's car starts: the depot's bay, facing along the street.</summary>
    public SceneObject StartPoint { get; }

    /// <summary>The merged static meshes, one per ground cell and layer.</summary>
    public IReadOnlyList<SceneObject> StaticBatches { get; }

    public SceneObject? PlaceObject(PlaceId id)
    {
        for (var i = 0; i < Places.Count; i++)
            if (Layout.Places[i].Id == id) return Places[i];
        return null;
    }
}
