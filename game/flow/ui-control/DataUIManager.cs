using Orvane;
using Orvane.UI;

namespace Velmora.UI;

/// <summary>The scene's UI manager once it is built, and its popups layer.</summary>
public sealed class DataUIManager : DataComponent<DataUIManager>
{
    public IUIManager<ushort>? Value;
    public PopupsLayer? PopupsLayer;
}
