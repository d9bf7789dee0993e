using Orvane;

namespace Velmora.Location;

/// <summary>Places and place entities by id; without a list given, the running scene's <see cref="DataLocation"/> is searched.</summary>
public static class PlacesExtensions
{
    public static IPlace? GetPlaceWithThisId(this PlaceId id, IPlace[]? cachedPlaces = null)
    {
        var places = cachedPlaces ?? Core.Instance?.Get<DataLocation>()?.AllPlaces;
        if (places == null) return null;
        for (var i = 0; i < places.Length; i++)
            if (places[i] != null && places[i].Id == id) return places[i];
        return null;
    }

    /// <summary>The first entity whose <see cref="DataPlace"/> has this id; entities without one are skipped.</summary>
    public static IEntity? GetPlaceEntityWithThisId(this PlaceId id, List<IEntity>? cachedPlaces = null)
    {
        var entities = cachedPlaces ?? Core.Instance?.Get<DataLocation>()?.PlacesEntities;
        if (entities == null) return null;
        for (var i = 0; i < entities.Count; i++)
            if (entities[i]?.Get<DataPlace>() is { } place && place.Id == id) return entities[i];
        return null;
    }
}
