namespace Velmora.Location;

/// <summary>The delivery places of the city; PlaceN has the value N + 1.</summary>
public enum PlaceId
{
    None = 0,
    Place0, Place1, Place2, Place3, Place4, Place5, Place6, Place7, Place8, Place9,
    Place10, Place11, Place12, Place13, Place14, Place15, Place16, Place17, Place18, Place19,
    Place20, Place21, Place22, Place23, Place24, Place25, Place26, Place27, Place28, Place29,
    Place30, Place31, Place32, Place33, Place34,
}
