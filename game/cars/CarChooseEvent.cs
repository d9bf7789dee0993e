namespace Velmora.Cars;

/// <summary>Makes this the car to drive.</summary>
public struct CarChooseEvent
{
    public ICar? Value;

    public CarChooseEvent(ICar? value) => Value = value;
}
