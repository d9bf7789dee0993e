using System.Numerics;
using Platform;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Packages.Tests.RichText;

/// <summary>The interface in a real window: drawn with raylib over the frame, saved as a screenshot to look at.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class UiWindowDemoTests(GlThread gl)
{
    public static string ScreenshotPath(int width, int height) =>
        Path.Combine(AppContext.BaseDirectory, "screenshots", $"ui-demo-{width}x{height}.png");

    [WindowFact]
    public void The_demo_window_draws_panel_controls_and_rich_text_with_both_icons()
    {
        gl.Invoke(() =>
        {
            Shoot(1280, 720);
            Shoot(1920, 1080);
        });
    }

    private static void Shoot(int width, int height)
    {
        var path = ScreenshotPath(width, height);
        using (var host = WindowHost.Open("UI demo", width, height, hidden: true))
        {
            Time.TargetFrameRate = 0;
            ScreenPainters.Add(new BatchFlush());
            var demo = DemoScreen.Build();
            host.Run(maxFrames: 30, screenshotPath: path);

            Assert.True(demo.Canvas.DrawList.Count > 30);
            Assert.True(RichTextTextWidth(demo.Reward) > 200, "the real font measures the reward line");
        }

        var image = Rl.LoadImage(path);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            var amber = 0;
            var gold = 0;
            var blue = 0;
            // Counted on a grid of 1280x720 points whatever the window size, so the thresholds hold for both.
            for (var gy = 0; gy < 720; gy += 2)
            {
                for (var gx = 0; gx < 1280; gx += 2)
                {
                    var c = Rl.GetImageColor(image, gx * width / 1280, gy * height / 720);
                    if (Near(c, UiPalette.Accent, 30)) amber++;
                    if (Near(c, UiPalette.Money, 30)) gold++;
                    if (Near(c, UiPalette.Reputation, 30)) blue++;
                }
            }
            Assert.True(amber > 500, $"{amber} accent pixels (title, continue button, slider, progress)");
            Assert.True(gold > 20, $"{gold} coin pixels");
            Assert.True(blue > 20, $"{blue} star pixels");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Draws the pending raylib batch before the host reads the screen back (the host's own screenshot
    /// does not flush it yet, so the last draws of a frame would be missing from the picture).
    /// </summary>
    private sealed class BatchFlush : IScreenPainter
    {
        public int PaintOrder => int.MaxValue;
        public void Paint(IPainter2D painter) => Rlgl.DrawRenderBatchActive();
    }

    private static float RichTextTextWidth(global::RichText.RichTextLabel label) => label.PreferredWidth;

    private static bool Near(Raylib_cs.Color c, Platform.Color target, int tolerance) =>
        Math.Abs(c.R - target.R8) <= tolerance && Math.Abs(c.G - target.G8) <= tolerance && Math.Abs(c.B - target.B8) <= tolerance;
}
