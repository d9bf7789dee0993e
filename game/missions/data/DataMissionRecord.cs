using Orvane;

namespace Velmora.Missions;

/// <summary>Registered by the game scene with its mission data; it carries nothing.</summary>
public sealed class DataMissionRecord : DataComponent<DataMissionRecord>;
