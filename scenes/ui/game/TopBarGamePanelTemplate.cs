/*
 * Builds the scene template for the driving HUD's top strip: a pause button and two balance pills.
 * Create only wraps Build in a template; Build makes the controls first, then adds the
 * TopBarGamePanel and hands it the button, both amount labels and its two transitions. Both pills
 * come from one helper, which returns just the label because that is the part the panel needs. The
 * enter and exit transitions share the group made by ScreenRoot, so that call has to come first.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.Game.UI;

namespace Velmora.Scenes;

/// <summary>
/// The driving top bar: the pause button in the top-left corner, and the reputation and money, each
/// with its icon, in the top-right corner. It drops in from the top edge.
/// </summary>
internal static class TopBarGamePanelTemplate
{
    private const float Height = 84f;

    public static SceneTemplate Create() => new("Top Bar Game Panel", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var pause = HudKit.IconButton(root.Transform, "Pause Button", HudIcons.Pause, "Esc", 104f);
        ScreenKit.Place(pause, new Vector2(0f, 1f), new Vector2(HudKit.Margin, -HudKit.Margin), new Vector2(104, 104));

        var money = Balance(root.Transform, "Money", UiStyle.MoneyIcon, UiPalette.Money, new Vector2(-HudKit.Margin, -HudKit.Margin), 300f);
        // The offset repeats the money pill's width of 300 and adds a gap of 18, so a change to
        // that width has to be made here too.
        var reputation = Balance(root.Transform, "Reputation", UiStyle.ReputationIcon, UiPalette.Reputation, new Vector2(-HudKit.Margin - 300f - 18f, -HudKit.Margin), 220f);

        var panel = root.AddComponent<TopBarGamePanel>();
        panel.pauseButton = pause;
        panel.moneyLabel = money;
        panel.reputationLabel = reputation;
        panel.enterTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Top, leaving: false, 0.4f, EaseType.OutCubic, 0.3f);
        panel.exitTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Top, leaving: true, 0.3f, EaseType.InCubic, 0.25f);
    }

    /// <summary>A pill with the currency's icon on the left and its amount right-aligned.</summary>
    private static RichTextLabel Balance(Transform parent, string name, Sprite icon, Color color, Vector2 position, float width)
    {
        var pill = ScreenKit.Place(UiControls.CreatePanel(parent, Vector2.Zero, name), Vector2.One, position, new Vector2(width, Height));
        pill.RaycastTarget = false;
        var image = ScreenKit.Place(UiControls.CreateRect("Icon", pill.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(56, 56));
        image.Sprite = icon;
        image.RaycastTarget = false;
        var label = ScreenKit.Label(pill.Transform, "0", 44f, color, HorizontalAlignment.Right, "Amount");
        label.Bold = true;
        // An amount stays on one line, since the pill is only 84 high and the text is 44.
        label.WordWrapping = false;
        label.RectTransform.StretchToParent();
        // The icon ends at 16 + 56 = 72, so a left inset of 84 keeps the amount 12 clear of it.
        label.RectTransform.OffsetMin = new Vector2(84, 0);
        label.RectTransform.OffsetMax = new Vector2(-24, 0);
        return label;
    }
}
