namespace Velmora.Cars;

/// <summary>Adds the car with this id to the owned list.</summary>
public struct CarAddEvent
{
    public ushort Id;

    public CarAddEvent(ushort id) => Id = id;
}
