namespace Velmora;

/// <summary>The upgrade levels (1 to 5) kept for one car.</summary>
public struct CarSaveData
{
    public ushort Id;
    public ushort MaxSpeedUpgradeLevel;
    public ushort AccelerationUpgradeLevel;
    public ushort BrakesUpgradeLevel;
}
