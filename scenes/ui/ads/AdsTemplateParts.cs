using System.Numerics;
using Platform;
using RichText;

namespace Velmora.Scenes;

/// <summary>Small pieces the advertising screens share.</summary>
internal static class AdsTemplateParts
{
    /// <summary>
    /// The screen's root and its card, with the title over the accent rule at <paramref name="ruleTop"/> and the
    /// explanation under it, both across the card inside a 60 margin, shrinking to fit their translations.
    /// </summary>
    public static (CanvasGroup Group, Image Card, RichTextLabel Title, RichTextLabel Description) Card(SceneObject root, Vector2 size,
        CardText title, float ruleTop, CardText description)
    {
        var group = ScreenKit.ScreenRoot(root);
        var card = ScreenKit.PopupCard(root.Transform, Vector2.Zero, size);
        var titleLabel = ScreenKit.LocalizedLabel(card.Transform, title.Key, title.Size, UiPalette.TextPrimary, "Title");
        titleLabel.Bold = true;
        Place(titleLabel, title, size.X);
        ScreenKit.AccentLine(card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -ruleTop));
        var descriptionLabel = ScreenKit.LocalizedLabel(card.Transform, description.Key, description.Size, UiPalette.TextSecondary, "Description");
        Place(descriptionLabel, description, size.X);
        return (group, card, titleLabel, descriptionLabel);
    }

    private static void Place(RichTextLabel label, CardText text, float cardWidth) =>
        ScreenKit.Place(label, new Vector2(0.5f, 1f), new Vector2(0, -text.Top), new Vector2(cardWidth - 120f, text.Height)).Fit(text.MinSize);

    /// <summary>A button that looks like a link: amber text on nothing.</summary>
    public static Button LinkButton(Transform parent, string name, string key, float size)
    {
        var hit = UiControls.CreateRect(name, parent, Vector2.Zero).AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = hit.AddComponent<Button>();
        button.TargetGraphic = hit;
        var caption = ScreenKit.LocalizedLabel(hit.Transform, key, size, UiPalette.AccentLight, "Caption");
        caption.RectTransform.StretchToParent();
        caption.WordWrapping = false;
        caption.Fit(size * 0.7f);
        return button;
    }
}
