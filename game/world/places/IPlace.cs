namespace Velmora.Location;

/// <summary>A named place of the city where deliveries start, pass and end.</summary>
public interface IPlace : IName
{
    PlaceId Id { get; }
}
