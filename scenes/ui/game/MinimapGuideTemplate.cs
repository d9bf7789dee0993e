/*
 * Builds the two guides to the next stop and wires them to the components that run them. Build
 * makes a fixed pool of arrows inside the minimap for MinimapTargetArrows, then a panel with an
 * icon and a text for NextStopLine. Both components sit on the window, while the arrows and the
 * panel start switched off. The arrows share one picture, drawn by DrawArrow on first use.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Game.UI;
using Velmora.Scenes.Game.Map;

namespace Velmora.Scenes;

/// <summary>
/// What leads the player to the next stop from the driving window: arrows on the minimap's rim towards
/// targets off its edge, and the standing "next stop" line just above the minimap.
/// </summary>
internal static class MinimapGuideTemplate
{
    /// <summary>More than any delivery has stops at once.</summary>
    public const int Arrows = 6;

    private const float ArrowSize = 46f;
    private const float LineHeight = 62f;
    private const float LineWidth = 640f;

    private static Sprite? _arrow;

    /// <summary>The arrow's picture: a red head with a white rim on a dark outline, pointing up.</summary>
    public static Sprite Arrow => LazyInitializer.EnsureInitialized(ref _arrow, static () => DrawArrow());

    /// <summary>
    /// The minimapCorner is the minimap's bottom left corner measured from the window's, since the
    /// line is anchored and pivoted there. With corner (32, 32) and size 300 the line lands at (32,
    /// 346), 14 above the picture.
    /// </summary>
    public static void Build(SceneObject window, RawImage minimap, Vector2 minimapCorner, float minimapSize)
    {
        var arrows = window.AddComponent<MinimapTargetArrows>();
        arrows.picture = minimap.RectTransform;
        arrows.arrows = new RectTransform[Arrows];
        for (var i = 0; i < Arrows; i++)
        {
            // The pivot is the arrow's own middle, so its position means its centre, not a corner.
            var arrow = HudKit.Centred(UiControls.CreateRect("Edge Arrow", minimap.Transform, Vector2.Zero).AddComponent<Image>(),
                ScreenKit.Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
            arrow.Sprite = Arrow;
            arrow.RaycastTarget = false;
            arrow.SceneObject.SetActive(false);
            arrows.arrows[i] = arrow.RectTransform;
        }

        var line = ScreenKit.Place(UiControls.CreatePanel(window.Transform, Vector2.Zero, "Next Stop"), Vector2.Zero,
            minimapCorner + new Vector2(0f, minimapSize + 14f), new Vector2(LineWidth, LineHeight));
        line.RaycastTarget = false;
        var icon = ScreenKit.Place(UiControls.CreateRect("Icon", line.Transform, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(38, 38));
        icon.Sprite = MapMarkerSprites.Place();
        icon.RaycastTarget = false;
        var label = ScreenKit.Label(line.Transform, "", 28f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Text");
        // The text stays on one line and shrinks from 28 to 18 to fit the 556 left between the
        // insets.
        label.WordWrapping = false;
        label.AutoSize = true;
        label.FontSizeMin = 18f;
        label.FontSizeMax = 28f;
        label.RectTransform.StretchToParent();
        label.RectTransform.OffsetMin = new Vector2(66, 4);
        label.RectTransform.OffsetMax = new Vector2(-18, -4);
        line.SceneObject.SetActive(false);

        // Added to the window rather than to the line, so switching the line off leaves this
        // component's own object active.
        var stop = window.AddComponent<NextStopLine>();
        stop.line = line.SceneObject;
        stop.label = label;
    }

    private static Sprite DrawArrow()
    {
        const int size = 96;
        var image = new UiImage(size, size, "Minimap edge arrow");
        Vector2[] head = [new(48, 8), new(88, 82), new(48, 64), new(8, 82)];
        // The outline is closed by repeating the first point. The 16 wide dark stroke reaches 8
        // outside the head, the 8 wide white one 4, and the fill covers the inner halves, so the
        // order matters. The head keeps 8 from the top and sides to leave room for this.
        image.StrokePolyline([.. head, head[0]], 16f, Color.FromBytes(0x14, 0x18, 0x21));
        image.StrokePolyline([.. head, head[0]], 8f, Color.White);
        image.FillPolygon(head, Brush.Vertical(MapMarkerSprites.TargetLight, MapMarkerSprites.TargetDark, 8, 82));
        image.BleedEdges();
        image.MarkChanged();
        return Sprite.Create(image, name: image.Name);
    }
}
