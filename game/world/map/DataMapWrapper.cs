using Orvane;

namespace Velmora.Map;

/// <summary>Hands the scene's map camera and settings to the scene's container.</summary>
public sealed class DataMapWrapper : ComponentWrapper<DataMap>;
