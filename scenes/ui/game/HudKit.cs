using System.Numerics;
using Platform;
using RichText;

namespace Velmora.Scenes;

/// <summary>Pieces the driving screens share: round icon buttons with their key, and framed pictures.</summary>
internal static class HudKit
{
    public static readonly Color KeyHintColor = UiPalette.TextSecondary;

    /// <summary>How far the driving screens' corner pieces keep from the screen's edges.</summary>
    public const float Margin = 32f;

    /// <summary>Anchors a rectangle at a point of its parent, with its pivot at its own middle (so it swells from there).</summary>
    public static T Centred<T>(T component, Vector2 anchor, Vector2 centre, Vector2 size) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = ScreenKit.Centre;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return component;
    }

    /// <summary>A square button showing an icon, with the key that does the same in its corner.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, string key, float size = 112f)
    {
        var button = UiControls.CreateButton(parent, accent: false, name);
        button.RectTransform.SizeDelta = new Vector2(size, size);
        var image = UiControls.CreateRect("Icon", button.Transform, Vector2.Zero).AddComponent<Image>();
        image.RectTransform.StretchToParent();
        image.RectTransform.OffsetMin = new Vector2(size * 0.2f, size * 0.2f);
        image.RectTransform.OffsetMax = new Vector2(-size * 0.2f, -size * 0.2f);
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The key's badge sits on the button's corner, clear of the icon.
        KeyHint(button.Transform, key, new Vector2(1f, 0f), new Vector2(12f, -10f));
        return button;
    }

    /// <summary>A small dark badge with the keyboard key of a control.</summary>
    public static RichTextLabel KeyHint(Transform parent, string key, Vector2 corner, Vector2 offset)
    {
        var badge = ScreenKit.Place(UiControls.CreatePanel(parent, Vector2.Zero, "Key"), corner, offset, new Vector2(40f + 14f * Math.Max(0, key.Length - 1), 34f));
        badge.RaycastTarget = false;
        var label = ScreenKit.Label(badge.Transform, key, 20f, KeyHintColor, name: "Caption");
        label.Bold = true;
        label.WordWrapping = false;
        label.RectTransform.StretchToParent();
        return label;
    }

    /// <summary>A picture in a house-style frame; the picture is dark until something is shown in it.</summary>
    public static RawImage FramedPicture(Transform parent, string name, float border)
    {
        var frame = UiControls.CreatePanel(parent, Vector2.Zero, name);
        var picture = UiControls.CreateRect("Picture", frame.Transform, Vector2.Zero).AddComponent<RawImage>();
        picture.RectTransform.StretchToParent();
        picture.RectTransform.OffsetMin = new Vector2(border, border);
        picture.RectTransform.OffsetMax = new Vector2(-border, -border);
        picture.Color = UiPalette.Track;
        picture.RaycastTarget = false;
        return picture;
    }
}
