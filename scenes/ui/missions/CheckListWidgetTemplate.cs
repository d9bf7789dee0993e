/*
 * Builds one checklist row in three layers: the dark track on the root, the green fill, and the
 * stop's name on top. CheckListWidget receives the label and the fill image, the two parts that
 * change while the row is in use.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>A row of the checklist: the stop's name over a dark bar that fills green once reached.</summary>
internal static class CheckListWidgetTemplate
{
    public static SceneTemplate Create() => new("Check List Widget", Build);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        // Takes the panel's inner width, 520 - 48 = 472. The height is set here because the
        // panel's layout leaves its rows' heights alone.
        rect.SizeDelta = new Vector2(CheckListPanelTemplate.Width - 48, 58);
        var track = root.AddComponent<Image>();
        track.Sprite = UiStyle.Panel;
        track.Type = ImageType.Sliced;
        track.Color = UiPalette.Track;
        track.RaycastTarget = false;

        var fill = UiControls.CreateRect("Fill", root.Transform, Vector2.Zero).AddComponent<Image>();
        fill.RectTransform.StretchToParent();
        // A plain colour: tinting the dark panel sprite would leave the bar hardly visible.
        fill.RectTransform.OffsetMin = new Vector2(6, 6);
        fill.RectTransform.OffsetMax = new Vector2(-6, -6);
        // A filled image shows only a share of itself, from one side to the other. The bar
        // therefore moves by its fill amount, and its rectangle stays 472 - 12 = 460 wide.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = UiPalette.Positive.WithAlpha(0.45f);
        fill.RaycastTarget = false;

        // Created after the fill so that the name is drawn over the green and stays readable at
        // any progress.
        var label = ScreenKit.Label(root.Transform, "", 30f, Color.White, HorizontalAlignment.Left);
        label.RectTransform.StretchToParent();
        label.RectTransform.OffsetMin = new Vector2(20, 0);
        label.RectTransform.OffsetMax = new Vector2(-16, 0);
        label.WordWrapping = false;
        label.Fit(20f);

        var widget = root.AddComponent<CheckListWidget>();
        widget.label = label;
        widget.fillImage = fill;
    }
}
