namespace Velmora.Cars;

/// <summary>Removes the car with this id from the owned list.</summary>
public struct CarRemoveEvent
{
    public ushort Id;

    public CarRemoveEvent(ushort id) => Id = id;
}
