using Orvane;

namespace Velmora.Vehicle;

/// <summary>The vehicle controller of a player-car entity.</summary>
public sealed class DataVehicle : DataComponent<DataVehicle>
{
    public IVehicleController? CarController;
}
