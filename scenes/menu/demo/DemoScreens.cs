/*
 * Builds the three demo screens in code, each as a template whose callback fills a root object.
 * Every callback prepares the root, lays out a card with its labels, then adds the window or panel
 * component and hands it its buttons and transitions. The component's WhenCreated hooks up the
 * clicks and skips a button that is null, so a field left unassigned here gives a dead button
 * rather than an error. Positions count from the anchor, so offsets from a top or right edge are
 * negative.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;

namespace Velmora.Scenes;

/// <summary>The templates of the demo screen set the menu scene shows until its real windows exist.</summary>
internal static class DemoScreens
{
    private static readonly Color TitleInk = Color.FromBytes(0xF4, 0xEF, 0xE6);

    public static SceneTemplate MenuWindow() => new("Demo Menu Window", root =>
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), new Vector2(0f, 0.5f), new Vector2(96, 0), new Vector2(600, 820));
        var title = ScreenKit.Label(card.Transform, "Velmora", 84f, TitleInk, name: "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(540, 110));
        Accent(card.Transform, new Vector2(0, -176));
        var caption = ScreenKit.Label(card.Transform, "Interface demo", 30f, UiPalette.TextSecondary, name: "Caption");
        ScreenKit.Place(caption, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(540, 44));

        // The height is the exact sum of the column: four buttons of 84 and three gaps of 24 make
        // 336 + 72 = 408. The column ends 290 + 408 = 698 below the card's top and the footer
        // starts at 820 - 44 - 72 = 704, so another button needs a taller card.
        var buttons = ScreenKit.Place(UiControls.CreateRect("Buttons", card.Transform, Vector2.Zero), new Vector2(0.5f, 1f), new Vector2(0, -290), new Vector2(500, 408));
        var column = buttons.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 24;
        // Without this the group would stretch the rows to share any spare height instead of
        // keeping their preferred one.
        column.ChildForceExpandHeight = false;
        var window = root.AddComponent<DemoMenuWindow>();
        window.popupButton = ScreenKit.Button(buttons.Transform, "Popup Button", "Open a popup", accent: true, width: 500);
        window.confirmButton = ScreenKit.Button(buttons.Transform, "Confirm Button", "Ask to confirm", accent: false, width: 500);
        window.panelButton = ScreenKit.Button(buttons.Transform, "Panel Button", "Show a panel", accent: false, width: 500);
        window.tipButton = ScreenKit.Button(buttons.Transform, "Tip Button", "Show a tip", accent: false, width: 500);
        // The layout group sizes the rows, so the height is given as a preference on each button;
        // a new button must join this array too.
        foreach (var button in new[] { window.popupButton, window.confirmButton, window.panelButton, window.tipButton })
            button.AddComponent<LayoutElement>().PreferredHeight = 84;

        var footer = ScreenKit.Label(card.Transform, "Windows, popups, panels and the info line, each with its own transition.", 24f, UiPalette.TextSecondary, name: "Footer");
        ScreenKit.Place(footer, new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(500, 72));

        // The entrance only slides the root, while the exit also fades, which is why it takes the
        // group from ScreenRoot.
        window.enterTransition = ScreenKit.Slide(root, Direction.Left, invert: false, 0.5f, EaseType.OutCubic);
        window.exitTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Left, leaving: true, 0.35f, EaseType.InCubic, 0.25f);
    });

    public static SceneTemplate Popup() => new("Demo Popup", root =>
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, new Vector2(940, 480));
        var title = ScreenKit.Label(card.Transform, "A popup", 46f, UiPalette.TextPrimary, name: "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(840, 64));
        Accent(card.Transform, new Vector2(0, -122));
        var body = ScreenKit.Label(card.Transform, "It dims everything beneath it and leaves the window below in place. Close it, and that window is in front again.",
            30f, UiPalette.TextSecondary, name: "Body");
        ScreenKit.Place(body, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(820, 150));

        var popup = root.AddComponent<DemoPopup>();
        // Matches the settings DemoRequests.OpenPopup sends with its show event; keep both as a
        // popup.
        popup.settings = new WindowSettings { isPopup = true };
        // The two buttons hang from opposite bottom corners: 56 + 380 on each side takes 872 of
        // the card's 940, leaving a gap of 68.
        popup.confirmButton = ScreenKit.Place(ScreenKit.Button(card.Transform, "Confirm Button", "Ask to confirm", accent: false),
            new Vector2(0f, 0f), new Vector2(56, 48), new Vector2(380, 84));
        // Here "ok" is a localization key, unlike the literal captions of the other demo buttons.
        popup.okButton = ScreenKit.Place(ScreenKit.Button(card.Transform, "OK Button", "ok", accent: true, localized: true),
            new Vector2(1f, 0f), new Vector2(-56, 48), new Vector2(380, 84));

        // The card is what slides, not the root, while the fade works on the root's group. The
        // exit uses the same direction with shorter times.
        popup.enterTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, leaving: false, 0.45f, EaseType.OutCubic, 0.3f);
        popup.exitTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Bottom, leaving: true, 0.3f, EaseType.InCubic, 0.2f);
    });

    /// <summary>
    /// Both transitions are plain slides, so the group that ScreenRoot returns is not kept.
    /// </summary>
    public static SceneTemplate Panel() => new("Demo Panel", root =>
    {
        ScreenKit.ScreenRoot(root);
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), Vector2.One, new Vector2(-48, -48), new Vector2(600, 276));
        var title = ScreenKit.Label(card.Transform, "A panel", 36f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Title");
        title.Bold = true;
        ScreenKit.Place(title, new Vector2(0f, 1f), new Vector2(40, -30), new Vector2(500, 52));
        var body = ScreenKit.Label(card.Transform, "Panels lie over the windows in sub-layers by priority; this one sits with the bars.", 26f,
            UiPalette.TextSecondary, HorizontalAlignment.Left, "Body");
        ScreenKit.Place(body, new Vector2(0f, 1f), new Vector2(40, -84), new Vector2(520, 80));
        var panel = root.AddComponent<DemoPanel>();
        // The button's top lies 276 - 28 - 60 = 188 below the card's top and the body ends at 84 +
        // 80 = 164, so longer text has 24 to spare.
        panel.hideButton = ScreenKit.Place(ScreenKit.Button(card.Transform, "Hide Button", "Hide", accent: false),
            new Vector2(1f, 0f), new Vector2(-32, 28), new Vector2(170, 60));

        panel.enterTransition = ScreenKit.Slide(root, Direction.Right, invert: false, 0.45f, EaseType.OutCubic);
        // Same direction as the entrance with invert flipped, so the panel leaves by the side it
        // came from.
        panel.exitTransition = ScreenKit.Slide(root, Direction.Right, invert: true, 0.35f, EaseType.InCubic);
    });

    /// <summary>
    /// Draws the short accent line under a title, centred on the parent's top edge. The caller's y
    /// must clear the title: in the menu it ends at 56 + 110 = 166 and the line sits at 176.
    /// </summary>
    private static void Accent(Transform parent, Vector2 position)
    {
        var line = ScreenKit.Place(UiControls.CreateRect("Accent", parent, Vector2.Zero).AddComponent<Image>(), new Vector2(0.5f, 1f), position, new Vector2(96, 5));
        line.Color = UiPalette.Accent;
    }
}
