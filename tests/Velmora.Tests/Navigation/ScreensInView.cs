using Platform;
using Velmora.Tests.UI;

namespace Velmora.Tests.Navigation;

/// <summary>
/// What the player has in view: the windows that are up and not faded out, then the popups, each bottom
/// to top, by short name.
/// </summary>
internal static class ScreensInView
{
    private const string Windows = "UI Manager/Safe Area/Windows";
    private const string Popups = "UI Manager/Safe Area/Popups";

    public static string Now() => string.Join(" ", Up(Windows).Concat(Up(Popups)));

    private static IEnumerable<string> Up(string layer)
    {
        var parent = UiDriver.Find(layer).Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            var faded = child.GetComponent<CanvasGroup>() is { Alpha: < 0.5f };
            if (child.ActiveSelf && !faded && child.Name != "Black Screen") yield return Short(child.Name);
        }
    }

    private static string Short(string name) => name switch
    {
        "Ads Policy Popup" => "Consent",
        "Ads Settings Popup" => "AdSettings",
        "Mission Completed Popup" => "Completed",
        "Mission Failed Popup" => "Failed",
        _ => name.Replace(" Window", "").Replace(" Popup", ""),
    };
}
