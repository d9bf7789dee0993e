using Orvane;

namespace Velmora.Vehicle;

/// <summary>Marks a scene object as a start point.</summary>
public sealed class DataStartPoint : DataComponent<DataStartPoint>;
