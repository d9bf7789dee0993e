namespace Velmora.Cars;

/// <summary>Sets the acceleration upgrade level to <see cref="Value"/>; sent globally by the garage and locally to the preview car.</summary>
public struct CarAccelerationSpeedUpgradeSetEvent
{
    public ushort Value;

    public CarAccelerationSpeedUpgradeSetEvent(ushort value) => Value = value;
}
