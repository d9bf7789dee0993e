using Orvane;

namespace Velmora.Vehicle.Wrappers;

/// <summary>Supplies <see cref="DataVehicleCamera"/> from the scene.</summary>
public sealed class DataVehicleCameraWrapper : ComponentWrapper<DataVehicleCamera>;
