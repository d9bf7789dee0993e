/*
 * Builds the driving window: a framed minimap with two buttons beside it, a speedometer in the
 * opposite corner, and the guide to the next stop. Build creates the pieces, wires them into the
 * window component and then passes the minimap to MinimapGuideTemplate, which adds its own
 * components to the same root. Only an entrance transition is set here.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.Game.UI;

namespace Velmora.Scenes;

/// <summary>
/// The driving window keeps the road clear: the framed minimap in the bottom-left corner with the map and
/// journal buttons beside it, and a compact speedometer in the bottom-right corner. It rises in with a fade.
/// </summary>
internal static class GameWindowTemplate
{
    private const float MinimapSize = 340f;
    private const float ButtonSize = 112f;
    private const float ButtonGap = 22f;

    public static SceneTemplate Create() => new("Game Window", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        var minimap = HudKit.FramedPicture(root.Transform, "Minimap", 8f);
        // FramedPicture returns the inner picture, which is stretched inside its frame. The frame
        // is therefore the parent, and that is what must be placed and sized.
        ScreenKit.Place(minimap.RectTransform.Parent!, Vector2.Zero, new Vector2(HudKit.Margin, HudKit.Margin), new Vector2(MinimapSize, MinimapSize));

        // These positions are button middles, because Centred puts the pivot there: 32 + 340 + 22
        // + 56 = 450 across, and 32 + 56 = 88 up for the map button.
        var column = HudKit.Margin + MinimapSize + ButtonGap + ButtonSize * 0.5f;
        var map = HudKit.Centred(HudKit.IconButton(root.Transform, "Map Button", HudIcons.Map, "M", ButtonSize),
            Vector2.Zero, new Vector2(column, HudKit.Margin + ButtonSize * 0.5f), new Vector2(ButtonSize, ButtonSize));
        // Its middle is at 32 + 168 + 35.2 = 235.2, leaving 35.2 between the buttons. The wider
        // gap makes room for this button's key badge, which hangs 10 below its corner.
        var journal = HudKit.Centred(HudKit.IconButton(root.Transform, "Journal Button", HudIcons.Journal, "J", ButtonSize),
            Vector2.Zero, new Vector2(column, HudKit.Margin + ButtonSize * 1.5f + ButtonGap * 1.6f), new Vector2(ButtonSize, ButtonSize));

        var window = root.AddComponent<GameWindow>();
        window.mapImage = minimap;
        window.mapButton = map;
        window.missionsButton = journal;
        window.SpeedometerLabel = Speedometer(root.Transform);
        // Corner and size must match the frame placed above, since the guide puts its line on top
        // of that square.
        MinimapGuideTemplate.Build(root, minimap, new Vector2(HudKit.Margin, HudKit.Margin), MinimapSize);
        window.enterTransition = ScreenKit.AlphaSlide(root, group, AlphaSlideTransition.Direction.Bottom, leaving: false, 0.35f, EaseType.OutCubic, 0.25f);
    }

    private static RichTextLabel Speedometer(Transform parent)
    {
        var panel = ScreenKit.Place(UiControls.CreatePanel(parent, Vector2.Zero, "Speedometer"), new Vector2(1f, 0f), new Vector2(-HudKit.Margin, HudKit.Margin), new Vector2(310, 124));
        panel.RaycastTarget = false;
        var accent = ScreenKit.Place(UiControls.CreateRect("Accent", panel.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(7, 64));
        accent.Color = UiPalette.Accent;
        accent.RaycastTarget = false;
        // The label starts with the formatted text for zero speed, so it is never blank before the
        // first update.
        var label = ScreenKit.Label(panel.Transform, new SpeedometerText().For(0f), 76f, UiPalette.TextPrimary, HorizontalAlignment.Center, "Speed");
        label.WordWrapping = false;
        label.RectTransform.StretchToParent();
        // The left inset of 30 keeps the number off the accent bar, which ends at 18 + 7 = 25.
        label.RectTransform.OffsetMin = new Vector2(30, 4);
        label.RectTransform.OffsetMax = new Vector2(-12, -4);
        return label;
    }
}
