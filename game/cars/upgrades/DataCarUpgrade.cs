using Orvane;

namespace Velmora.Cars;

/// <summary>The upgrade levels (1 to 5) of the car the garage previews, as the garage charges and sends them.</summary>
public sealed class DataCarUpgrade : DataComponent<DataCarUpgrade>
{
    public ushort CarId;
    public int MaxSpeedUpgradeLevel = 1;
    public int AccelerationUpgradeLevel = 1;
    public int BrakesUpgradeLevel = 1;
}
