using Orvane;

namespace Velmora.Vehicle;

/// <summary>The scene's driving camera.</summary>
public sealed class DataVehicleCamera : DataComponent<DataVehicleCamera>
{
    public IVehicleCamera? Value;
}
