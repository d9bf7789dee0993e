/*
 * Builds the layer that shows advertisements: a banner strip at the foot of the screen and a
 * full-screen card on a veil. Build makes both views through Banner and FullScreen, then gives the
 * same two references to the presenter and to the component that handles the banner's clearance.
 * Both views start inactive, with empty title and text labels and the shared illustrations already
 * assigned, so nothing is visible until one of them is activated.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Ads;

namespace Velmora.Scenes;

/// <summary>
/// Where the scene's advertisements appear, over everything else: a banner strip that lets clicks pass
/// to what lies beneath and steps aside while a control lies there, and above it a full-screen card
/// over a dark veil that stops them.
/// </summary>
internal static class HouseAdPresenterTemplate
{
    public static SceneTemplate Create() => new("Advertising", Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().StretchToParent();
        var presenter = root.AddComponent<HouseAdPresenter>();
        // The banner is created first, so the full-screen view is the later sibling and is drawn
        // over it. Swapping the two lines would put the strip on top of the veil.
        presenter.banner = Banner(root.Transform);
        presenter.fullScreen = FullScreen(root.Transform);
        var clearance = root.AddComponent<BannerClearance>();
        clearance.banner = presenter.banner;
        clearance.fullScreen = presenter.fullScreen;
    }

    /// <summary>
    /// Lays out the strip with the picture on the left, the title and text beside it and the
    /// advertising tag in the top right corner. The view sits on the strip itself, so switching
    /// that one object hides the whole banner.
    /// </summary>
    private static AdBannerView Banner(Transform parent)
    {
        var strip = ScreenKit.Place(UiControls.CreatePanel(parent, Vector2.Zero, "Banner"), new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(880, 132));
        strip.RaycastTarget = false;
        // Turning off the strip's own raycasts is not enough, since its children are graphics too;
        // the canvas group lets clicks through for the whole subtree.
        strip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var picture = ScreenKit.Place(UiControls.CreateRect("Illustration", strip.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(108, 108));
        var tag = ScreenKit.LocalizedLabel(strip.Transform, "ad_label", 20f, UiPalette.TextSecondary, "Tag");
        tag.HorizontalAlignment = HorizontalAlignment.Right;
        ScreenKit.Place(tag, Vector2.One, new Vector2(-18, -8), new Vector2(240, 28)).Fit(14f);
        var title = ScreenKit.Label(strip.Transform, "", 32f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Title");
        title.Bold = true;
        // The title spans 144 to 614, and the tag starts at 880 - 18 - 240 = 622, so a longer
        // title has to shrink rather than widen its box.
        ScreenKit.Place(title, new Vector2(0f, 1f), new Vector2(144, -14), new Vector2(470, 46)).Fit(22f);
        var text = ScreenKit.Label(strip.Transform, "", 24f, UiPalette.TextSecondary, HorizontalAlignment.Left, "Text");
        ScreenKit.Place(text, new Vector2(0f, 0f), new Vector2(144, 10), new Vector2(710, 66)).Fit(16f);

        var view = strip.AddComponent<AdBannerView>();
        view.titleLabel = title;
        view.textLabel = text;
        view.illustration = picture;
        view.illustrations = AdArt.Illustrations;
        strip.SceneObject.SetActive(false);
        return view;
    }

    private static AdFullScreenView FullScreen(Transform parent)
    {
        // The veil carries the view and is the card's parent, so deactivating it hides everything.
        // Unlike the banner, it keeps its raycast setting untouched, as it has to catch clicks
        // meant for what lies beneath.
        var veil = ScreenKit.Stretch("Full Screen", parent).AddComponent<Image>();
        veil.Color = Color.FromBytes(0x06, 0x08, 0x0C, 0xE0);
        var card = ScreenKit.PopupCard(veil.Transform, Vector2.Zero, new Vector2(1240, 820));
        var tag = ScreenKit.LocalizedLabel(card.Transform, "ad_label", 24f, UiPalette.TextSecondary, "Tag");
        tag.HorizontalAlignment = HorizontalAlignment.Left;
        ScreenKit.Place(tag, new Vector2(0f, 1f), new Vector2(36, -24), new Vector2(400, 34)).Fit(16f);
        // Measured from the top of the 820 high card, the stack runs: picture 64 to 320, title 346
        // to 426, text 436 to 586, reward 616 to 666, button 684 to 772. The last two are anchored
        // to the foot, so a change of card height moves them against the rest.
        var picture = ScreenKit.Place(UiControls.CreateRect("Illustration", card.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(256, 256));
        var title = ScreenKit.Label(card.Transform, "", 58f, UiPalette.TextPrimary, name: "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -346), new Vector2(1120, 80)).Fit(36f);
        var text = ScreenKit.Label(card.Transform, "", 34f, UiPalette.TextSecondary, name: "Text");
        ScreenKit.Place(text, new Vector2(0.5f, 1f), new Vector2(0, -436), new Vector2(1060, 150)).Fit(22f);
        var reward = ScreenKit.Label(card.Transform, "", 32f, UiPalette.TextSecondary, name: "Reward");
        reward.Bold = true;
        ScreenKit.Place(reward, new Vector2(0.5f, 0f), new Vector2(0, 154), new Vector2(900, 50)).Fit(22f);
        var close = ScreenKit.Place(FittingText.FittedButton(card.Transform, "Close Button", "ad_close", accent: true, localized: true, width: 360),
            new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(360, 88));

        var view = veil.AddComponent<AdFullScreenView>();
        view.titleLabel = title;
        view.textLabel = text;
        view.rewardLabel = reward;
        view.illustration = picture;
        view.closeButton = close;
        view.illustrations = AdArt.Illustrations;
        veil.SceneObject.SetActive(false);
        return view;
    }
}
