/*
 * Builds the two journal cards in code under a given parent and returns the widget that holds each
 * card's labels. Full and Short take the same path: a rectangle inset by 0 on its four sides, a
 * vertical layout group, the widget, then labels made through Title and Text and stored in the
 * widget's fields. Nothing is cached, so a second call makes a second card. The labels start with
 * empty text, to be filled through the returned widget.
 */
using Platform;
using RichText;
using Velmora.UI;

namespace Velmora.Scenes;

/// <summary>The journal's two mission cards: the details with a short description, and the whole description.</summary>
internal static class MissionCardTemplates
{
    private const float DetailSize = 34f;

    public static MissionFullInfoWidget Full(Transform parent)
    {
        var card = RectPlacement.Inset(UiControls.CreateRect("Full Card", parent, System.Numerics.Vector2.Zero), 0, 0, 0, 0);
        var column = card.AddComponent<VerticalLayoutGroup>();
        // The group sizes each label to its own preferred height, so a long description pushes the
        // lines below it down. With forced expansion off, spare height stays at the bottom instead
        // of being shared out between the lines.
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Spacing = 4;
        column.ChildAlignment = TextAnchor.UpperLeft;
        var widget = card.AddComponent<MissionFullInfoWidget>();
        widget.layoutGroup = column;
        // The group stacks children in the order they are created, so moving one of these calls
        // moves its line on the card.
        widget.titleLabel = Title(card.Transform);
        widget.descriptionLabel = Text(card.Transform, "Description", 32f, UiPalette.TextSecondary);
        widget.typeLabel = Text(card.Transform, "Type", DetailSize, UiPalette.TextPrimary);
        widget.anyOrderLabel = Text(card.Transform, "Any Order", DetailSize, UiPalette.TextPrimary);
        widget.startPlaceLabel = Text(card.Transform, "Start Place", DetailSize, UiPalette.TextPrimary);
        widget.otherPlacesLabel = Text(card.Transform, "Other Places", DetailSize, UiPalette.TextPrimary);
        widget.timerLabel = Text(card.Transform, "Timer", DetailSize, UiPalette.TextPrimary);
        widget.rewardLabel = Text(card.Transform, "Reward", DetailSize, UiPalette.TextPrimary);
        return widget;
    }

    public static MissionInfoWidget Short(Transform parent)
    {
        var card = RectPlacement.Inset(UiControls.CreateRect("Short Card", parent, System.Numerics.Vector2.Zero), 0, 0, 0, 0);
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Spacing = 14;
        var widget = card.AddComponent<MissionInfoWidget>();
        widget.titleLabel = Title(card.Transform);
        widget.descriptionLabel = Text(card.Transform, "Description", 36f, UiPalette.TextPrimary);
        widget.descriptionLabel.LineSpacing = 1.1f;
        // The short card starts hidden while the full one starts active; whoever shows it must
        // activate it first.
        card.SceneObject.SetActive(false);
        return widget;
    }

    private static RichTextLabel Title(Transform parent)
    {
        var title = Text(parent, "Title", 42f, UiPalette.TextPrimary);
        title.Bold = true;
        return title;
    }

    private static RichTextLabel Text(Transform parent, string name, float size, Color color)
    {
        var label = ScreenKit.Label(parent, "", size, color, HorizontalAlignment.Left, name);
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }
}
