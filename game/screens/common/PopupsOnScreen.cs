using Orvane;
using Velmora.UI;

namespace Velmora.UI.Widgets;

/// <summary>
/// Whether a popup lies over the scene's windows, waiting for an answer: the controls beneath it keep still
/// meanwhile. A popup already answered and on its way out no longer holds them, so a key pressed as it goes acts.
/// </summary>
public static class PopupsOnScreen
{
    public static bool AnyShown() => Core.Instance?.Get<DataUIManager>()?.PopupsLayer?.AnyAwaitingAnswer ?? false;
}
