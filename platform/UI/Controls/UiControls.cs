using System.Numerics;

namespace Platform;

/// <summary>
/// Ready-made controls in the house style, the way screens are built in code: each is a small
/// hierarchy of rectangles with the generated sprites, sized for the 1920x1080 reference canvas.
/// Text goes on with the rich-text label package.
/// </summary>
public static class UiControls
{
    public static RectTransform CreateRect(string name, Transform parent, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A dark translucent rounded panel.</summary>
    public static Image CreatePanel(Transform parent, Vector2 size, string name = "Panel")
    {
        var image = CreateRect(name, parent, size).AddComponent<Image>();
        image.Sprite = UiStyle.Panel;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A rounded button; the accent one is the main action of a window.</summary>
    public static Button CreateButton(Transform parent, bool accent = false, string name = "Button")
    {
        var image = CreateRect(name, parent, new Vector2(320, 84)).AddComponent<Image>();
        image.Sprite = accent ? UiStyle.ButtonAccent : UiStyle.Button;
        image.Type = ImageType.Sliced;
        var button = image.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill that ends under the handle, and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, string name = "Slider")
    {
        const float handle = 44f;
        const float track = 14f;
        var root = CreateRect(name, parent, new Vector2(480, handle));
        var background = Band(CreateRect("Background", root.Transform, Vector2.Zero), track, 0f).AddComponent<Image>();
        background.Sprite = UiStyle.SliderTrack;
        background.Type = ImageType.Sliced;

        var fillArea = Band(CreateRect("Fill Area", root.Transform, Vector2.Zero), track, handle * 0.5f);
        var fill = CreateRect("Fill", fillArea.Transform, Vector2.Zero).AddComponent<Image>();
        fill.Sprite = UiStyle.SliderFill;
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.RectTransform.OffsetMin = new Vector2(-handle * 0.5f, 0);

        var handleArea = Band(CreateRect("Handle Slide Area", root.Transform, Vector2.Zero), 0f, handle * 0.5f);
        handleArea.AnchorMin = new Vector2(0, 0);
        handleArea.AnchorMax = new Vector2(1, 1);
        var knob = CreateRect("Handle", handleArea.Transform, new Vector2(handle, 0)).AddComponent<Image>();
        knob.Sprite = UiStyle.SliderHandle;

        var slider = root.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        return slider;
    }

    /// <summary>A rounded check box with an amber tick.</summary>
    public static Toggle CreateToggle(Transform parent, bool isOn = false, string name = "Toggle")
    {
        var box = CreateRect(name, parent, new Vector2(48, 48)).AddComponent<Image>();
        box.Sprite = UiStyle.ToggleBox;
        box.Type = ImageType.Sliced;
        var check = CreateRect("Checkmark", box.Transform, Vector2.Zero).AddComponent<Image>();
        check.RectTransform.StretchToParent();
        check.Sprite = UiStyle.ToggleCheck;
        check.RaycastTarget = false;
        var toggle = box.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A track with an amber fill shown by fill amount.</summary>
    public static Image CreateProgressBar(Transform parent, float fillAmount, string name = "Progress")
    {
        var track = CreateRect(name, parent, new Vector2(480, 18)).AddComponent<Image>();
        track.Sprite = UiStyle.SliderTrack;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fill = CreateRect("Fill", track.Transform, Vector2.Zero).AddComponent<Image>();
        fill.RectTransform.StretchToParent();
        fill.Sprite = UiStyle.SliderFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = fillAmount;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A vertical list that scrolls and clips: rows added under <paramref name="content"/> stack from the top.</summary>
    public static ScrollRect CreateScrollView(Transform parent, Vector2 size, out RectTransform content, string name = "Scroll View")
    {
        var view = CreateRect(name, parent, size).AddComponent<Image>();
        view.Color = UiPalette.Track.WithAlpha(0.35f);
        view.AddComponent<RectMask2D>();
        content = CreateRect("Content", view.Transform, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.Spacing = 8;
        group.Padding = RectOffset.All(8);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>Stretches across the parent, inset from both ends, at a fixed height through its middle (0: full height).</summary>
    private static RectTransform Band(RectTransform rect, float height, float inset)
    {
        rect.AnchorMin = new Vector2(0, height > 0 ? 0.5f : 0f);
        rect.AnchorMax = new Vector2(1, height > 0 ? 0.5f : 1f);
        rect.SizeDelta = new Vector2(-inset * 2, height);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
