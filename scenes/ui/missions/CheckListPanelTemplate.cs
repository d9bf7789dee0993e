/*
 * Builds the empty checklist card and passes CheckListPanel the container for its rows, the layout
 * groups and the transitions. Two vertical groups are nested: the outer one stacks the heading and
 * the content, the inner one stacks the rows. Each has a fitter, so added rows enlarge the
 * content, and the content enlarges the card.
 */
using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;
using Velmora.Missions.UI;

namespace Velmora.Scenes;

/// <summary>The checklist: a card at the right edge with a heading over the numbered stops; it grows with them and slides in from the right.</summary>
internal static class CheckListPanelTemplate
{
    /// <summary>
    /// Shared with the row template, which takes off the same 48 for the card's side padding of 24
    /// + 24.
    /// </summary>
    public const float Width = 520f;

    public static SceneTemplate Create() => new("Check List Panel", Build);

    private static void Build(SceneObject root)
    {
        var group = ScreenKit.ScreenRoot(root);
        // The card only shows information, so clicks pass through it to whatever lies behind.
        group.BlocksRaycasts = false;
        var card = ScreenKit.Place(UiControls.CreatePanel(root.Transform, Vector2.Zero, "Card"), new Vector2(1f, 0.62f), new Vector2(-28, 0), new Vector2(Width, 200));
        var layout = card.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(24, 24, 18, 22);
        layout.Spacing = 8;
        // Children keep their own heights, so the heading and the rows must set theirs.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        // Replaces the starting height of 200. With three rows of 58 the content is 3 * 58 + 2 * 6
        // = 186, and the card 18 + 48 + 8 + 186 + 22 = 282.
        card.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var heading = ScreenKit.LocalizedLabel(card.Transform, "checklist", 34f, UiPalette.Accent, name: "Heading");
        heading.Bold = true;
        heading.HorizontalAlignment = HorizontalAlignment.Left;
        heading.RectTransform.SizeDelta = new Vector2(Width - 48, 48);

        var content = UiControls.CreateRect("Content", card.Transform, new Vector2(Width - 48, 0));
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 6;
        rows.ChildControlHeight = false;
        rows.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var panel = root.AddComponent<CheckListPanel>();
        panel.content = content.Transform;
        panel.layoutGroups = [layout, rows];
        // Slides the card and not the root, while the fade acts on the root's group.
        panel.enterTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Right, leaving: false, 0.45f, EaseType.OutCubic, 0.3f);
        panel.exitTransition = ScreenKit.AlphaSlide(card.SceneObject, group, AlphaSlideTransition.Direction.Right, leaving: true, 0.35f, EaseType.InCubic, 0.3f);
    }
}
