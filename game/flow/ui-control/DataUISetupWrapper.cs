using Orvane;

namespace Velmora.UI;

/// <summary>Carries the scene's authored screen list to its container.</summary>
public sealed class DataUISetupWrapper : ComponentWrapper<DataUISetup>
{
}
