using Orvane;

namespace Velmora.Location;

/// <summary>Which place a place entity is.</summary>
public sealed class DataPlace : DataComponent<DataPlace>
{
    // Hides the record's slot number, which no place record sets; the entity still reads the slot through its interface.
    public new PlaceId Id;
}
