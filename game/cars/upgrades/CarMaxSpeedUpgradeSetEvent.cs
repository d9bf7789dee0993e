namespace Velmora.Cars;

/// <summary>Sets the top-speed upgrade level to <see cref="Value"/>; sent globally by the garage and locally to the preview car.</summary>
public struct CarMaxSpeedUpgradeSetEvent
{
    public ushort Value;

    public CarMaxSpeedUpgradeSetEvent(ushort value) => Value = value;
}
