using Orvane;

namespace Velmora.Location;

/// <summary>Hands the scene's place entities and the authored places to the scene's container.</summary>
public sealed class DataLocationWrapper : ComponentWrapper<DataLocation>
{
    public List<EntityMono> placesEntities = new();
    public PlaceScriptable[]? places;

    public override DataLocation GetData()
    {
        for (var i = 0; i < placesEntities.Count; i++) data.PlacesEntities.Add(placesEntities[i]);
        data.AllPlaces = places;
        return data;
    }
}
