using Orvane;
using Velmora.UI;

namespace Velmora.UI.Widgets;

/// <summary>Whether a popup lies over the scene's windows: the controls beneath it keep still meanwhile.</summary>
public static class PopupsOnScreen
{
    public static bool AnyShown() => Core.Instance?.Get<DataUIManager>()?.PopupsLayer?.AnyShown ?? false;
}
