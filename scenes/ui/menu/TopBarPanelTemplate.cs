/*
 * Builds the strip across the top of the menu and hands its labels, buttons and transitions to
 * TopBarPanel. Balances are placed from the left edge and buttons from the right, so the space
 * between them takes up changes in screen width. Balance builds one pill and returns only its
 * number label, the part that changes later. The transitions move the bar and fade the whole
 * group.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Velmora.Menu.UI;

namespace Velmora.Scenes;

/// <summary>The menu's top bar: the two balances on the left, the shop and the settings on the right; it drops in from the top.</summary>
internal static class TopBarPanelTemplate
{
    private static readonly Vector2 ButtonSize = new(250, 84);

    public static SceneTemplate Create() => new("Top Bar", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        // Lets the group's buttons receive the pointer; with false, clicks would pass through the
        // whole bar.
        group.BlocksRaycasts = true;
        // The pills reach 340 + 316 = 656 from the left and the buttons 250 + 24 + 250 = 524 from
        // the right. With margins of 64 on both sides, they need a screen at least 1308 wide to
        // stay apart.
        var bar = RectPlacement.TopBand(UiControls.CreateRect("Bar", root.Transform, Vector2.Zero), 28, 96, left: 64, right: 64);
        var panel = root.AddComponent<TopBarPanel>();
        panel.moneyLabel = Balance(bar.Transform, "Money", UiStyle.MoneyIcon, 0f, UiPalette.Money);
        panel.reputationLabel = Balance(bar.Transform, "Reputation", UiStyle.ReputationIcon, 340f, UiPalette.Reputation);
        panel.settingsButton = ScreenKit.Place(MenuTemplateParts.FittedButton(bar.Transform, "Settings Button", "settings", accent: false, ButtonSize),
            new Vector2(1f, 0.5f), Vector2.Zero, ButtonSize);
        // Shifted left by the settings button's width and a gap: -250 - 24 = -274.
        panel.shopButton = ScreenKit.Place(MenuTemplateParts.FittedButton(bar.Transform, "Shop Button", "shop", accent: false, ButtonSize),
            new Vector2(1f, 0.5f), new Vector2(-ButtonSize.X - 24, 0), ButtonSize);
        (panel.enterTransition, panel.exitTransition) = CardTransitions.Glide(bar.SceneObject, group, AlphaSlideTransition.Direction.Top, fadeOut: 0.25f);
    }

    /// <summary>A pill with an icon and a number beside it.</summary>
    private static RichTextLabel Balance(Transform bar, string name, Sprite icon, float x, Color ink)
    {
        var pill = ScreenKit.Place(UiControls.CreatePanel(bar, Vector2.Zero, name), new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(316, 84));
        var image = ScreenKit.Place(UiControls.CreateRect("Icon", pill.Transform, Vector2.Zero).AddComponent<Image>(), new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(60, 60));
        image.Sprite = icon;
        image.RaycastTarget = false;
        var value = ScreenKit.Label(pill.Transform, "0", 42f, ink, HorizontalAlignment.Left, "Value");
        value.Bold = true;
        // Comes after the label is given its size of 42, which OneLine keeps as the maximum;
        // longer numbers shrink towards 26 on their single line.
        MenuTemplateParts.OneLine(value, 26f);
        // The icon ends at 16 + 60 = 76, so an inset of 92 leaves 16 between it and the number.
        RectPlacement.Inset(value, 92, 6, 20, 6);
        return value;
    }
}
