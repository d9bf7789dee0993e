using Orvane;

namespace Velmora.Vehicle.Wrappers;

/// <summary>Supplies <see cref="DataVehicle"/> from the scene.</summary>
public sealed class DataVehicleWrapper : ComponentWrapper<DataVehicle>;
