using System.Numerics;
using Orvane.UI;
using Platform;
using RichText;
using Tweening;

namespace Velmora.Scenes;

/// <summary>The building blocks of the screen templates, sized for the 1920x1080 reference canvas.</summary>
internal static class ScreenKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle over the whole parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = UiControls.CreateRect(name, parent, Vector2.Zero);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>Anchors a rectangle at one point of its parent (fractions), with its pivot at the same point.</summary>
    public static T Place<T>(T component, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return component;
    }

    /// <summary>A popup's card: the house panel laid twice, so what lies beneath hardly shows through.</summary>
    public static Image PopupCard(Transform parent, Vector2 position, Vector2 size)
    {
        var card = Place(UiControls.CreatePanel(parent, Vector2.Zero, "Card"), Centre, position, size);
        var fill = UiControls.CreatePanel(card.Transform, Vector2.Zero, "Fill");
        fill.RectTransform.StretchToParent();
        fill.RaycastTarget = false;
        return card;
    }

    /// <summary>The short amber rule under a title; only drawn, never hit.</summary>
    public static Image AccentLine(Transform parent, Vector2 anchor, Vector2 position)
    {
        var line = Place(UiControls.CreateRect("Accent", parent, Vector2.Zero).AddComponent<Image>(), anchor, position, new Vector2(96, 5));
        line.Color = UiPalette.Accent;
        line.RaycastTarget = false;
        return line;
    }

    /// <summary>The root of a screen: the whole canvas, with a group to fade it.</summary>
    public static CanvasGroup ScreenRoot(SceneObject root)
    {
        root.AddComponent<RectTransform>().StretchToParent();
        return root.AddComponent<CanvasGroup>();
    }

    public static RichTextLabel Label(Transform parent, string text, float size, Color color, HorizontalAlignment alignment = HorizontalAlignment.Center, string name = "Label")
    {
        var label = RichTextControls.CreateLabel(parent, text, size, name);
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    /// <summary>A label whose text is a localization key, kept in the current language.</summary>
    public static RichTextLabel LocalizedLabel(Transform parent, string key, float size, Color color, string name = "Label")
    {
        var label = Label(parent, key, size, color, name: name);
        label.AddComponent<LocalizedLabel>();
        label.AddComponent<LocalizeTextMesh>();
        return label;
    }

    /// <summary>A house-style button with a caption; a localized caption is given as its key.</summary>
    public static Button Button(Transform parent, string name, string caption, bool accent, bool localized = false, float width = 320f)
    {
        var button = UiControls.CreateButton(parent, accent, name);
        button.RectTransform.SizeDelta = new Vector2(width, 84f);
        var label = RichTextControls.AddCaption(button, caption, 32f);
        if (localized)
        {
            label.AddComponent<LocalizedLabel>();
            label.AddComponent<LocalizeTextMesh>();
        }
        return button;
    }

    public static SlideTransition Slide(SceneObject on, Direction from, bool invert, float duration, EaseType ease, float delay = 0f)
    {
        var slide = on.AddComponent<SlideTransition>();
        slide.direction = from;
        slide.invert = invert;
        slide.duration = duration;
        slide.delay = delay;
        slide.easeType = ease;
        return slide;
    }

    /// <summary>A slide of <paramref name="on"/> with a fade of <paramref name="group"/>; in: from clear to opaque, out: the reverse.</summary>
    public static AlphaSlideTransition AlphaSlide(SceneObject on, CanvasGroup group, AlphaSlideTransition.Direction edge, bool leaving,
        float slideDuration, EaseType slideEase, float fadeDuration, EaseType fadeEase = EaseType.Linear)
    {
        var transition = on.AddComponent<AlphaSlideTransition>();
        transition.direction = edge;
        transition.slideInvert = leaving;
        transition.slideDuration = slideDuration;
        transition.slideEaseType = slideEase;
        transition.canvasGroup = group;
        transition.alphaFrom = leaving ? 1f : 0f;
        transition.alphaTo = leaving ? 0f : 1f;
        transition.alphaDuration = fadeDuration;
        transition.alphaEaseType = fadeEase;
        return transition;
    }
}
