using Orvane;

namespace Velmora.Vehicle.Wrappers;

/// <summary>Supplies <see cref="DataStartPoint"/> from the scene.</summary>
public sealed class DataStartPointWrapper : ComponentWrapper<DataStartPoint>;
