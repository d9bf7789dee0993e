using Orvane;
using Orvane.UI;
using Velmora.UI;

namespace UI.Extensions;

/// <summary>How game code shows and hides screens: by event, through the UI control system.</summary>
public static class UIExtensions
{
    public static void ShowScreen(this object sender, UIIDs id, IScreenSettings? settings) =>
        sender.SendGlobalEvent(new ShowWindowEvent((ushort)id, settings, false));

    public static void HideScreen(this object sender, UIIDs id, bool dontAnimate) =>
        sender.SendGlobalEvent(new HideWindowEvent((ushort)id, dontAnimate));
}
