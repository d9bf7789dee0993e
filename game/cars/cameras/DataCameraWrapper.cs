using Orvane;

namespace Velmora.Cameras;

/// <summary>Supplies the scene's authored <see cref="DataCamera"/>.</summary>
public sealed class DataCameraWrapper : ComponentWrapper<DataCamera>;
