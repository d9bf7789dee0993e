namespace Velmora.Cars;

/// <summary>Sets the brakes upgrade level to <see cref="Value"/>; sent globally by the garage and locally to the preview car.</summary>
public struct CarBrakesUpgradeSetEvent
{
    public ushort Value;

    public CarBrakesUpgradeSetEvent(ushort value) => Value = value;
}
