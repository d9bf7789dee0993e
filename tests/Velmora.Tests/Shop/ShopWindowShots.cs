using Ads;
using Orvane;
using Platform;
using UI;
using Velmora.Ads;
using Velmora.Economic;
using Velmora.Menu;
using Velmora.Scenes;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.Shop;

/// <summary>
/// Photographs the shop and the advertising screens on the real menu scene in a 1280x720 window, in
/// English, French, Russian and Spanish (to VELMORA_SHOTS, else a temporary folder), and checks that each is
/// drawn where it belongs.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ShopWindowShots(GlThread gl)
{
    private sealed record Spot(string Shot, string Name, Platform.Rect Rect);

    // One window and one menu for every language: the language changes under the open screens, as in the settings.
    [WindowFact]
    public void The_shop_and_the_advertising_screens_are_drawn_in_each_language()
    {
        var spots = gl.Invoke(() =>
        {
            var found = new List<Spot>();
            using var menu = new Kit.MenuSession();
            using var host = WindowHost.Open("Shop", 1280, 720, hidden: true);
            try
            {
                SceneCatalog.RegisterAll();
                SceneManager.LoadScene(SceneCatalog.Menu);
                for (var i = 0; i < 900 && Core.Instance?.Get<AdsInvokationUISystem>() == null; i++) host.Run(maxFrames: 1);
                Send(new MoneyAddEvent(1000, CurrencyType.Soft));
                foreach (var language in Kit.Languages.Spoken) found.AddRange(Photograph(host, language));
            }
            finally
            {
                Localizator.SetLanguage(SystemLanguage.English);
            }
            return found;
        });

        foreach (var spot in spots)
        {
            var shot = Texture2D.Load(spot.Shot);
            // Beside the caption or the banner's text, near an edge; screen rectangles count from the bottom, like the loaded picture's rows.
            var across = spot.Name == "banner" ? 0.985f : 0.06f;
            var centre = new System.Numerics.Vector2(spot.Rect.X + spot.Rect.Width * across, spot.Rect.Center.Y);
            var c = shot.GetPixel((int)centre.X, (int)centre.Y);
            if (spot.Name == "banner") Assert.True(c.R + c.G + c.B < 200 && c.A == 255, $"{spot.Shot}: the banner's dark strip, was {c}");
            else Assert.True(c.R > 150 && c.G > 90 && c.B < 120, $"{spot.Shot}: the amber {spot.Name} button at {centre}, was {c}");
        }
    }

    private static IEnumerable<Spot> Photograph(WindowHost host, SystemLanguage language)
    {
        var tag = Kit.Languages.Tag(language);
        Localizator.SetLanguage(language);
        // A new player is asked at the start; later the question is brought up again to be photographed.
        Send(new ShowWindowEvent((ushort)UIIDs.AdsPolicyPopup, null, false));
        var policy = Shot(host, "ads-policy-" + tag);
        yield return new Spot(policy, "accept", RectOf(Kit.MenuSession.Popups + "/Ads Policy Popup/Card/Accept Button"));

        Send(new ShowWindowEvent((ushort)UIIDs.AdsSettingsPopup, null, false));
        var settings = Shot(host, "ads-settings-" + tag);
        yield return new Spot(settings, "accept", RectOf(Kit.MenuSession.Popups + "/Ads Settings Popup/Card/Buttons/Accept Button"));

        // Answered as the settings' accept button does: both questions close, front one first.
        Send(new AdsPolicyAcceptEvent());
        Send(new HideWindowEvent((ushort)UIIDs.AdsSettingsPopup, false));
        Send(new HideWindowEvent((ushort)UIIDs.AdsPolicyPopup, false));
        Send(new MenuStateSetEvent(MenuStates.Shop));
        var shop = Shot(host, "shop-" + tag, seconds: 2.2f);
        yield return new Spot(shop, "buy", RectOf(Kit.MenuSession.Windows + "/Shop Window/Card/Products/Shop Product/Buy Button"));
        yield return new Spot(shop, "banner", RectOf(Kit.MenuSession.Advertising + "/Banner"));

        Send(new ShowRewardedAdsEvent(null));
        var rewarded = Shot(host, "ad-rewarded-" + tag);
        yield return new Spot(rewarded, "close", RectOf(Kit.MenuSession.Advertising + "/Full Screen/Card/Close Button"));
        UiDriver.Find(Kit.MenuSession.Advertising + "/Full Screen/Card/Close Button").GetComponent<Button>()!.OnClick.Invoke();
        Send(new MenuStateSetEvent(MenuStates.Menu));
        Wait(host, 1.2f);
    }

    private static void Send<T>(T arguments) => Core.Instance!.SendGlobalEvent(arguments);

    private static Platform.Rect RectOf(string path) => UiDriver.Find(path).GetComponent<RectTransform>()!.GetScreenRect();

    private static string Shot(WindowHost host, string name, float seconds = 1.2f)
    {
        var path = Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-shop"), name + ".png");
        Wait(host, seconds);
        host.Run(maxFrames: 1, screenshotPath: path);
        return path;
    }

    private static void Wait(WindowHost host, float seconds)
    {
        var until = Time.UnscaledElapsedTime + seconds;
        while (Time.UnscaledElapsedTime < until) host.Run(maxFrames: 1);
    }
}
