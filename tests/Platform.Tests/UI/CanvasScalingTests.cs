/*
 * Checks how a canvas turns window pixels into its own units, for several window sizes and scale
 * modes, and how the safe area is reported. Canvas size is the window size divided by the scale
 * factor, with 1920 by 1080 as the reference.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 2f / 3f, 1920f, 1080f)]
    [InlineData(3840, 2160, 2f, 1920f, 1080f)]
    // A wider window blends both ratios: sqrt(2560/1920 * 1080/1080).
    [InlineData(2560, 1080, 1.1547005f, 2217.0166f, 935.3074f)]
    public void The_canvas_scales_with_the_screen_from_its_reference_resolution(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = UiTestKit.Host(width, height);
        var canvas = UiTestKit.Canvas();
        host.RunFrames(1);

        Assert.Equal(scale, canvas.ScaleFactor, 1e-4f);
        Assert.Equal(canvasWidth, canvas.Size.X, 0.05f);
        Assert.Equal(canvasHeight, canvas.Size.Y, 0.05f);
        // A point a quarter of the way into the window must come back unchanged after a trip to
        // canvas units and back.
        Assert.Equal(new Vector2(width, height) * 0.25f, canvas.CanvasToScreen(canvas.ScreenToCanvas(new Vector2(width, height) * 0.25f)));
    }

    [Fact]
    public void A_stretched_panel_covers_the_window_and_follows_a_resize()
    {
        using var host = UiTestKit.Host(1280, 720);
        var canvas = UiTestKit.Canvas();
        var panel = UiTestKit.Image("Panel", canvas, Vector2.Zero, Vector2.Zero).RectTransform;
        panel.StretchToParent();
        host.RunFrames(1);
        Assert.Equal(new Rect(0, 0, 1280, 720), panel.GetScreenRect());
        Assert.Equal(new Rect(0, 0, 1920, 1080), panel.CanvasRect);

        // Screen rectangles are in pixels and canvas rectangles in units. At the new size the
        // scale is 1, so both would read 1920 by 1080.
        host.ScriptedInput.ScreenSize = new Vector2(1920, 1080);
        host.RunFrames(1);
        Assert.Equal(new Rect(0, 0, 1920, 1080), panel.GetScreenRect());
    }

    [Fact]
    public void Matching_the_width_keeps_the_reference_width_in_units()
    {
        using var host = UiTestKit.Host(1280, 1024);
        var canvas = UiTestKit.Canvas();
        // At 0 only the width counts: the scale is 1280 / 1920, and the height of 1024 plays no
        // part.
        canvas.MatchWidthOrHeight = 0f;
        Assert.Equal(1280f / 1920f, canvas.ScaleFactor, 1e-5f);
        Assert.Equal(1920f, canvas.Size.X, 0.01f);

        // The scale is now taken as given, so 1280 by 1024 at factor 2 leaves 640 by 512 units.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.ScaleFactor = 2f;
        Assert.Equal(new Vector2(640, 512), canvas.Size);
    }

    [Fact]
    public void The_safe_area_is_the_whole_window_on_the_desktop()
    {
        using var host = UiTestKit.Host(1280, 720);
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.SafeArea);
        // The override is static, so it is cleared even if the assert fails.
        try
        {
            Screen.SafeAreaOverride = new Rect(40, 0, 1200, 690);
            Assert.Equal(new Rect(40, 0, 1200, 690), Screen.SafeArea);
        }
        finally
        {
            Screen.SafeAreaOverride = null;
        }
    }
}
