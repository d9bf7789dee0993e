using Platform;
using Velmora.Tests.UI;

namespace Velmora.Tests.Navigation;

/// <summary>
/// A player finding their way around the real menu with the mouse and the keyboard. Each step is a word:
/// "garage", "journal", "settings", "shop", "back" (the back button of what is in front), "esc", "accept"
/// and "adsettings" (the answers of the advertising question).
/// </summary>
internal sealed class MenuWalk(HeadlessHost host)
{
    private const string MenuButtons = "UI Manager/Safe Area/Windows/Menu Window/Card/Buttons";
    private const string TopBar = "UI Manager/Safe Area/Panels/Important/Top Bar/Bar";
    private const string Consent = "UI Manager/Safe Area/Popups/Ads Policy Popup/Card";

    // The back buttons, the one in front first.
    private static readonly string[] BackButtons =
    [
        "UI Manager/Safe Area/Popups/Settings Window/Card/Foot/Back Button",
        "UI Manager/Safe Area/Windows/Shop Window/Card/Back Button",
        "UI Manager/Safe Area/Windows/Journal Window/Frame/Header/Back Button",
        "UI Manager/Safe Area/Windows/Garage Window/Back Button",
    ];

    /// <summary>Takes each step and returns what was in view after it, the steps' views joined by "|".</summary>
    public string Take(string steps)
    {
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            Do(step);
            host.RunSeconds(1f);
            seen.Add(ScreensInView.Now());
        }
        return string.Join("|", seen);
    }

    private void Do(string step)
    {
        switch (step)
        {
            case "garage": UiDriver.Click(host, MenuButtons + "/Garage Button"); break;
            case "journal": UiDriver.Click(host, MenuButtons + "/Journal Button"); break;
            case "settings": UiDriver.Click(host, TopBar + "/Settings Button"); break;
            case "shop": UiDriver.Click(host, TopBar + "/Shop Button"); break;
            case "accept": UiDriver.Click(host, Consent + "/Accept Button"); break;
            case "adsettings": UiDriver.Click(host, Consent + "/Settings Button"); break;
            case "back": UiDriver.Click(host, BackButtons.First(UiDriver.IsShown)); break;
            case "esc":
                host.ScriptedInput.Hold(Key.Escape);
                host.RunFrames(1);
                host.ScriptedInput.Release(Key.Escape);
                break;
            default: throw new ArgumentException($"no step '{step}'");
        }
    }
}
