/*
 * Scrapes a car along a post in a hidden window, then compares the paint mask with the strokes the
 * controller reported. The mask is read back on the GL thread while the window is still open; the
 * asserts work on the copied pixels.
 */
using Platform;

namespace Velmora.Tests.Damage.Window;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PaintMaskWindowTests(GlThread gl)
{
    [WindowFact]
    public void A_scrape_marks_the_paint_mask_where_the_brush_was_asked_to_draw()
    {
        var (requests, mask) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Paint mask test", 640, 360, hidden: true);
            var scrape = new Scrape();
            host.Run(maxFrames: 2);
            scrape.Run(frames => host.Run(maxFrames: frames));
            return (scrape.Requests, Graphics.ReadPixels(scrape.Paint.Mask!));
        });

        Assert.NotEmpty(requests);
        foreach (var (uv, _) in requests)
            Assert.True(mask.GetPixelAtUv(uv.X, uv.Y).R > 100, $"the mask should be marked at {uv}, it holds {mask.GetPixelAtUv(uv.X, uv.Y)}");
        // The other faces of the body were never touched.
        Assert.Equal(0, mask.GetPixelAtUv(0.9f, 0.9f).R);
        Assert.Equal(0, mask.GetPixelAtUv(0.5f, 0.25f).R);
        var marked = mask.Count(p => p.R > 0);
        // The left side owns one of six cells, so at most 174,762 of the mask's 1024 × 1024 texels
        // may be marked.
        Assert.InRange(marked, 50, 1024 * 1024 / 6);
    }
}
