using System.Numerics;
using Platform;

namespace RichText;

/// <summary>Labels in the house style, to go with <see cref="UiControls"/>.</summary>
public static class RichTextControls
{
    public static RichTextLabel CreateLabel(Transform parent, string text, float fontSize = 32f, string name = "Label")
    {
        var label = new SceneObject(name, parent).AddComponent<RichTextLabel>();
        label.RectTransform.SizeDelta = new Vector2(400, fontSize * 1.4f);
        label.FontSize = fontSize;
        label.Color = UiPalette.TextPrimary;
        label.Text = text;
        return label;
    }

    /// <summary>A centred bold caption over the whole button, dark on the accent button and light on the others.</summary>
    public static RichTextLabel AddCaption(Button button, string text, float fontSize = 32f)
    {
        var label = CreateLabel(button.Transform, text, fontSize, "Caption");
        label.RectTransform.StretchToParent();
        label.Bold = true;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrapping = false;
        var accent = button.TargetGraphic is Image { Sprite: var sprite } && sprite == UiStyle.ButtonAccent;
        label.Color = accent ? UiPalette.TextOnAccent : UiPalette.TextPrimary;
        return label;
    }
}
