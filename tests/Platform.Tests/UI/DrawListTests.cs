/*
 * Checks the draw commands a canvas produces: their order, colour, clipping, geometry and fill.
 * The tests build a small hierarchy, run one frame so that the list is filled, and then read
 * canvas.DrawList; after any change another frame is run before reading again. Single picks out
 * the one command of a kind, while Near and Near4 allow for rounding in positions and sizes.
 * Command geometry is in window pixels with y pointing down, whereas controls are placed in canvas
 * units with y pointing up.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void A_filled_image_reports_its_fill_in_window_pixels()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var bar = UiTestKit.Image("Progress", canvas, new Vector2(0, 300), new Vector2(600, 30), UiPalette.Accent);
        bar.Sprite = UiStyle.SliderFill;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        host.RunFrames(1);

        var command = Single(canvas.DrawList, DrawCommandKind.Filled);
        Assert.Equal(0.25f, command.FillAmount);
        Assert.Equal(FillMethod.Horizontal, command.FillMethod);
        Assert.Same(UiStyle.Atlas.Texture, command.Texture);
        // 600x30 units at 2/3 scale, centred 300 units above the middle: top-left at (440, 360 - 200 - 10).
        Assert.Equal(new Vector2(400, 20), command.Size, new Near(1e-3f));
        Assert.Equal(new Vector2(440, 150), command.Position, new Near(1e-3f));
        Assert.Equal(UiPalette.Accent, command.Color);

        bar.FillAmount = 0.8f;
        host.RunFrames(1);
        Assert.Equal(0.8f, Single(canvas.DrawList, DrawCommandKind.Filled).FillAmount);
    }

    [Fact]
    public void Commands_follow_the_hierarchy_and_canvas_group_alpha_multiplies_down()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var window = UiTestKit.Image("Window", canvas, Vector2.Zero, new Vector2(800, 600), Color.White.WithAlpha(0.8f));
        var outer = window.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var content = UiTestKit.Rect("Content", window, Vector2.Zero, new Vector2(700, 500));
        var inner = content.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        UiTestKit.Image("Icon", content, Vector2.Zero, new Vector2(64, 64), new Color(1, 0, 0));
        UiTestKit.Image("Late", canvas, Vector2.Zero, new Vector2(10, 10), new Color(0, 0, 1));
        host.RunFrames(1);

        var list = canvas.DrawList;
        // Three commands for four objects under the canvas: Content has no graphic and only passes
        // its group's alpha on.
        Assert.Equal(3, list.Count);
        // The image's own 0.8 times the outer 0.5 gives 0.4. Icon gets 0.5 * 0.5 = 0.25, and Late,
        // outside both groups, stays opaque.
        Assert.Equal(0.4f, list[0].Color.A, 1e-5f);
        Assert.Equal(new Color(1, 0, 0, 0.25f), list[1].Color);
        Assert.Equal(new Color(0, 0, 1), list[2].Color);

        // Cut off from the outer group, Icon keeps just the inner 0.5.
        inner.IgnoreParentGroups = true;
        host.RunFrames(1);
        Assert.Equal(0.5f, canvas.DrawList[1].Color.A, 1e-5f);

        // A fully transparent group drops its whole branch, even Icon, whose own group ignores its
        // parents. Late is the one command left.
        outer.Alpha = 0f;
        host.RunFrames(1);
        Assert.Equal(1, canvas.DrawList.Count);
        window.SceneObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(1, canvas.DrawList.Count);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corner_size_in_canvas_units()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var panel = UiTestKit.Image("Panel", canvas, Vector2.Zero, new Vector2(900, 500));
        panel.Sprite = UiStyle.Panel;
        panel.Type = ImageType.Sliced;
        host.RunFrames(1);

        var command = Single(canvas.DrawList, DrawCommandKind.Sliced);
        // Borders are scaled like everything else, by 2/3 in a 1280 by 720 window, so corners keep
        // their size in canvas units.
        var corner = UiStyle.Panel.Border.X * 2f / 3f;
        Assert.Equal(new Vector4(corner), command.Border, new Near4(1e-3f));
        Assert.Equal(new Vector2(600, 1000f / 3f), command.Size, new Near(1e-3f));

        // Smaller than its two corners, the rectangle shrinks them to fit.
        panel.RectTransform.SizeDelta = new Vector2(32, 200);
        host.RunFrames(1);
        // The width of 32 units is 21.33 pixels, shared by two corners of 10.67 each.
        Assert.Equal(32 * 2f / 3f / 2f, Single(canvas.DrawList, DrawCommandKind.Sliced).Border.X, 1e-3f);
    }

    [Fact]
    public void A_rect_mask_clips_and_drops_what_lies_outside_it()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var viewport = UiTestKit.Rect("Viewport", canvas, Vector2.Zero, new Vector2(400, 300));
        viewport.AddComponent<RectMask2D>();
        UiTestKit.Image("Inside", viewport, Vector2.Zero, new Vector2(100, 100));
        // Wholly outside the viewport, so it must leave no command at all instead of one that is
        // clipped away.
        UiTestKit.Image("Outside", viewport, new Vector2(0, 600), new Vector2(100, 100));
        // Has the same offset as Outside but no mask above it, so it is still emitted, and it must
        // come after PopClip to escape the clip.
        UiTestKit.Image("After", canvas, new Vector2(0, 600), new Vector2(100, 100));
        host.RunFrames(1);

        var list = canvas.DrawList;
        Assert.Equal(DrawCommandKind.PushClip, list[0].Kind);
        // The 400 by 300 viewport is centred on (960, 540), so its corner is at 960 - 200 and 540
        // - 150.
        Assert.Equal(new Rect(760, 390, 400, 300), list[0].Clip);
        Assert.Equal(DrawCommandKind.Rect, list[1].Kind);
        Assert.Equal(DrawCommandKind.PopClip, list[2].Kind);
        Assert.Equal(DrawCommandKind.Rect, list[3].Kind);
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void A_turned_and_scaled_image_carries_its_rotation()
    {
        using var host = UiTestKit.Host();
        var canvas = UiTestKit.Canvas();
        var icon = UiTestKit.Image("Spinner", canvas, Vector2.Zero, new Vector2(100, 50));
        icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        host.RunFrames(1);

        var command = canvas.DrawList[0];
        // A quarter turn counter-clockwise on screen is -90 degrees in window space, about the box's top-left corner.
        Assert.Equal(-90f, command.Rotation, 1e-3f);
        Assert.Equal(new Vector2(200, 100), command.Size, new Near(1e-3f));
        // Position is where the top-left corner lands after the turn. From the centre it starts
        // 100 left and 50 up, and a quarter turn takes it to 50 left and 100 down.
        Assert.Equal(new Vector2(960 - 50, 540 + 100), command.Position, new Near(1e-2f));
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_goes_clockwise_through_one_corner()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        // The points follow the outline from the middle of the top edge, over the top-right
        // corner, to the middle of the right edge. The centre is not among them.
        var count = RadialFill.Build(new Vector2(100, 100), origin: 2, amount: 0.25f, clockwise: true, points);
        Assert.Equal(3, count);
        Assert.Equal(new Vector2(50, 0), points[0], new Near(1e-3f));
        Assert.Equal(new Vector2(100, 0), points[1], new Near(1e-3f));
        Assert.Equal(new Vector2(100, 50), points[2], new Near(1e-3f));

        // An almost full turn needs a start point, all four corners and an end point, hence 6; an
        // amount of 0 gives no points.
        Assert.Equal(6, RadialFill.Build(new Vector2(100, 60), origin: 0, amount: 0.999f, clockwise: false, points));
        Assert.Equal(0, RadialFill.Build(new Vector2(100, 60), origin: 0, amount: 0f, clockwise: false, points));
    }

    /// <summary>
    /// Fails the test both when no command has the kind and when a second one turns up, so callers
    /// can rely on the result being the only match.
    /// </summary>
    private static DrawCommand Single(CanvasDrawList list, DrawCommandKind kind)
    {
        DrawCommand? found = null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind != kind) continue;
            Assert.Null(found);
            found = list[i];
        }
        Assert.NotNull(found);
        return found.Value;
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Near4(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector4 v) => 0;
    }
}
