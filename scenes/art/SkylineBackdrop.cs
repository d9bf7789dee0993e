/*
 * Paints one static picture from back to front: the sky first, then the far row of buildings, the
 * near row and the windows, so a later step covers an earlier one. The skyline is made once from a
 * fixed seed and shared by the instances. Its positions are fractions of the rectangle, which Draw
 * and AddRow scale to the current size.
 */
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The game's backdrop behind the title and the menu: a dusk gradient over a city silhouette with a
/// few warm windows. It fills its rectangle and ignores the pointer.
/// </summary>
public sealed class SkylineBackdrop : Graphic
{
    private const int Bands = 96;
    private const float MiddleAt = 0.8f;
    private const float WindowSize = 7f;

    private static readonly Color SkyTop = Color.FromBytes(0x17, 0x1D, 0x27);
    private static readonly Color SkyMiddle = Color.FromBytes(0x30, 0x37, 0x45);
    private static readonly Color SkyBottom = Color.FromBytes(0x10, 0x14, 0x1B);
    private static readonly Color Far = Color.FromBytes(0x1F, 0x27, 0x33);
    private static readonly Color Near = Color.FromBytes(0x0D, 0x11, 0x17);
    private static readonly Color WindowLight = UiPalette.Accent.WithAlpha(0.45f);
    private static readonly Skyline City = new(seed: 7);

    public SkylineBackdrop() => RaycastTarget = false;

    protected override void Draw(in UiDrawContext context)
    {
        var r = context.Rect;
        var bandHeight = r.Height / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var t = (i + 0.5f) / Bands;
            // The blend runs from top to bottom and turns at 0.8: band 76 has t = 0.797 and still
            // uses the first ramp, band 77 has 0.807 and starts the second.
            var color = t < MiddleAt
                ? Color.Lerp(SkyTop, SkyMiddle, SmoothStep(t / MiddleAt))
                : Color.Lerp(SkyMiddle, SkyBottom, SmoothStep((t - MiddleAt) / (1f - MiddleAt)));
            // A little overlap hides seams between bands at fractional sizes.
            context.AddRect(new Rect(r.X, r.YMax - (i + 1) * bandHeight - 0.5f, r.Width, bandHeight + 1f), color);
        }
        AddRow(context, City.Far, Far);
        AddRow(context, City.Near, Near);
        foreach (var w in City.Windows)
            context.AddRect(new Rect(r.X + w.Left * r.Width, r.Y + w.Bottom * r.Height, WindowSize, WindowSize * 1.3f), WindowLight);
    }

    private static void AddRow(in UiDrawContext context, Skyline.Building[] row, Color color)
    {
        var r = context.Rect;
        // Buildings stand on the rectangle's bottom edge, and the extra unit of width covers
        // hairline gaps between neighbours.
        foreach (var b in row) context.AddRect(new Rect(r.X + b.Left * r.Width, r.Y, b.Width * r.Width + 1f, b.Height * r.Height), color);
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The slope is zero at both ends, so the two ramps meet without a visible crease; 0.25
        // gives 0.156.
        return t * t * (3f - 2f * t);
    }
}
