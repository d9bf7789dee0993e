using Orvane;
using Orvane.UI;

namespace Velmora.UI;

/// <summary>The scene's screens, authored on its starter.</summary>
public sealed class DataUISetup : DataComponent<DataUISetup>
{
    public UISetup? Value;
}
