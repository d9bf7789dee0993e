using Orvane;

namespace Velmora.Cars;

/// <summary>Supplies the scene's authored <see cref="DataCarPreview"/>: its turntable spot and orbit camera.</summary>
public sealed class DataCarPreviewWrapper : ComponentWrapper<DataCarPreview>;
