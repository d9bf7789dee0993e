using Orvane;

namespace Velmora.Vehicle.Wrappers;

/// <summary>Supplies <see cref="DataVehicleSceneManager"/> from the scene.</summary>
public sealed class DataVehicleSceneMangerWrapper : ComponentWrapper<DataVehicleSceneManager>;
