using Orvane;
using Platform;

namespace Velmora.Location;

/// <summary>The places of the game scene: where the player's car starts, every authored place and the place entities.</summary>
public sealed class DataLocation : DataComponent<DataLocation>
{
    public Transform? StartPoint;
    public IPlace[]? AllPlaces;
    public List<IEntity> PlacesEntities = new();
}
