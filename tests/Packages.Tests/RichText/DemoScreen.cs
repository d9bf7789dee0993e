/*
 * Build assembles the whole screen in code: a generated skyline, a top bar of counters and a
 * centred panel whose column stacks labels and rows of controls. Row and Flexible carry the layout
 * rules: a row gives its children no extra width by itself, and Flexible marks the ones that take
 * up what is left. Skyline paints the backdrop image once, from a seeded random sequence. Build
 * returns the canvas with the controls a caller may want to drive or inspect.
 */
using System.Numerics;
using Platform;
using RichText;

namespace Packages.Tests.RichText;

/// <summary>A results window over a dusk city backdrop, with every kind of control, to look at in a real window.</summary>
internal static class DemoScreen
{
    public sealed record Parts(Canvas Canvas, Button Continue, Button Cancel, Slider Volume, Toggle Tips, RichTextLabel Reward);

    public static Parts Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var backdrop = new SceneObject("Backdrop", canvas.Transform).AddComponent<RawImage>();
        backdrop.RectTransform.StretchToParent();
        backdrop.Texture = Skyline(480, 270);
        // The image covers the whole canvas, so it is kept out of pointer hits.
        backdrop.RaycastTarget = false;

        TopBar(canvas.Transform);

        // The height of 0 is only a start: the fitter below sets it from the column's preferred
        // height. The width stays 820, which leaves 708 for the rows inside the side padding.
        var panel = UiControls.CreatePanel(canvas.Transform, new Vector2(820, 0), "Results");
        panel.RectTransform.AnchoredPosition = new Vector2(0, -20);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(56, 56, 44, 48);
        column.Spacing = 22;
        column.ChildForceExpandHeight = false;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var title = RichTextControls.CreateLabel(panel.Transform, "<b>Delivery complete</b>", 50);
        title.Color = UiPalette.Accent;
        RichTextControls.CreateLabel(panel.Transform, "Harbour Street to Old Market, 2:41 on the clock. The client tipped for the careful driving.", 30)
            .Color = UiPalette.TextSecondary;
        var reward = RichTextControls.CreateLabel(panel.Transform, "Reward  <b>1 250</b> <sprite index=0>     <color=#6FB8FF>+1</color> <sprite index=1>", 40);
        RichTextControls.CreateLabel(panel.Transform, "Доставка завершена — <b>отлично!</b>", 30).Color = UiPalette.TextSecondary;

        var progressRow = Row(panel.Transform, 36);
        // The same 230 as the Music caption, so the bar and the slider start at the same x. With
        // the row's spacing of 16, they have 462 units left.
        RichTextControls.CreateLabel(progressRow.Transform, "Reputation", 30).AddComponent<LayoutElement>().PreferredWidth = 230;
        var progress = UiControls.CreateProgressBar(progressRow.Transform, 0.62f);
        // The returned rectangle sits inside another one, and it is that parent the row has to
        // size.
        Flexible(progress.RectTransform.Parent!, 18);

        var volumeRow = Row(panel.Transform, 48);
        RichTextControls.CreateLabel(volumeRow.Transform, "Music", 30).AddComponent<LayoutElement>().PreferredWidth = 230;
        var volume = UiControls.CreateSlider(volumeRow.Transform);
        volume.Value = 0.7f;
        Flexible(volume.RectTransform, 44);

        var tipsRow = Row(panel.Transform, 48);
        var tips = UiControls.CreateToggle(tipsRow.Transform, isOn: true);
        var tipsElement = tips.AddComponent<LayoutElement>();
        tipsElement.PreferredWidth = 48;
        tipsElement.PreferredHeight = 48;
        RichTextControls.CreateLabel(tipsRow.Transform, "Show driving tips", 30).AddComponent<LayoutElement>().FlexibleWidth = 1;

        var buttons = Row(panel.Transform, 84);
        // Row always adds this group, so the lookup can't come back null. The buttons have equal
        // flexible weights and share the leftover width evenly.
        buttons.GetComponent<HorizontalLayoutGroup>()!.Spacing = 24;
        var cancel = UiControls.CreateButton(buttons.Transform, name: "Garage");
        RichTextControls.AddCaption(cancel, "Garage");
        Flexible(cancel.RectTransform, 84);
        var next = UiControls.CreateButton(buttons.Transform, accent: true, name: "Continue");
        RichTextControls.AddCaption(next, "Continue");
        Flexible(next.RectTransform, 84);

        return new Parts(canvas, next, cancel, volume, tips, reward);
    }

    private static void TopBar(Transform canvas)
    {
        // A width of 0 is relative to the anchors set below, which span the parent from left to
        // right along its top edge, so the bar is as wide as the canvas.
        var bar = UiControls.CreateRect("Top Bar", canvas, new Vector2(0, 76));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.AnchoredPosition = new Vector2(0, -28);
        var group = bar.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(40, 40, 0, 0);
        group.Spacing = 20;
        group.ChildAlignment = TextAnchor.MiddleRight;
        group.ChildForceExpandWidth = false;
        foreach (var text in new[] { "<b>12 480</b> <sprite index=0>", "<b>37</b> <sprite index=1>" })
        {
            var pill = UiControls.CreatePanel(bar.Transform, new Vector2(0, 76), "Counter");
            var pillGroup = pill.AddComponent<HorizontalLayoutGroup>();
            pillGroup.Padding = new RectOffset(28, 22, 0, 0);
            pillGroup.ChildAlignment = TextAnchor.MiddleCenter;
            pillGroup.ChildForceExpandWidth = false;
            var label = RichTextControls.CreateLabel(pill.Transform, text, 36);
            // The pill takes its width from this label, so the counter must stay on one line.
            label.WordWrapping = false;
            label.VerticalAlignment = VerticalAlignment.Middle;
        }
    }

    private static RectTransform Row(Transform parent, float height)
    {
        var row = UiControls.CreateRect("Row", parent, new Vector2(0, height));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 16;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        // The panel's column goes by preferred heights, so the height is given here as well as in
        // the rectangle's size.
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    private static void Flexible(RectTransform rect, float height)
    {
        // Reuses an element the control may already carry, so that two of them don't compete over
        // one rectangle.
        var element = rect.GetComponent<LayoutElement>() ?? rect.AddComponent<LayoutElement>();
        element.FlexibleWidth = 1;
        element.PreferredHeight = height;
    }

    /// <summary>A dusk sky over dark towers with lit windows, standing in for the city behind the interface.</summary>
    private static UiImage Skyline(int width, int height)
    {
        var image = new UiImage(width, height, "Skyline");
        image.Fill(_ => -1, Brush.Vertical(Color.FromBytes(0x2A, 0x3B, 0x63), Color.FromBytes(0xE0, 0x8F, 0x5E), 0, height * 0.85f));
        // The fixed seed repeats the same skyline on each build. Each window also draws from this
        // sequence, so changing a size or step below alters all the towers after it.
        var random = new Random(7);
        // Starting at -10 lets the left edge cut into the first tower. Steps are 18 to 33 and
        // widths 16 to 29, so neighbours may overlap or leave a gap of up to 17.
        for (var x = -10; x < width; x += random.Next(18, 34))
        {
            var w = random.Next(16, 30);
            var top = height - random.Next(40, 150);
            var tower = new Rect(x, top, w, height - top);
            image.FillRoundedRect(tower, 1.5f, Color.FromBytes(0x1A, 0x1E, 0x2C));
            // Windows stay inside the tower: the last column starts more than 4 units before the
            // right edge and is 2.5 wide. About 35 in 100 are lit, and the rest are not drawn.
            for (var wy = top + 6; wy < height - 8; wy += 9)
                for (var wx = x + 4; wx < x + w - 4; wx += 6)
                    if (random.NextDouble() < 0.35) image.FillRoundedRect(new Rect(wx, wy, 2.5f, 3.5f), 0.5f, Color.FromBytes(0xF6, 0xC9, 0x7A, 0xC0));
        }
        return image;
    }
}
