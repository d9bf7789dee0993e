namespace Velmora.Cars;

/// <summary>Shows this car in the garage.</summary>
public struct CarPreviewEvent
{
    public ICar? Value;

    public CarPreviewEvent(ICar? value) => Value = value;
}
