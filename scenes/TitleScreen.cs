/*
 * Paints the start-up title card afresh on each Paint call, deriving every position from the
 * current screen size and the time since the component was enabled. Enabling records the start
 * time and registers the painter; disabling removes it. Paint works from back to front: gradient,
 * skyline, panel, text, then the loading bar. The bar's motion depends on elapsed time alone and
 * reports no real progress.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The title card shown while the game starts: the name, the subtitle, an accent line and a loading
/// bar on a dark translucent panel over a soft gradient. Sizes follow a 1920x1080 reference.
/// </summary>
public sealed class TitleScreen : Component, IScreenPainter
{
    private const string Title = "Velmora";
    private const string Subtitle = "City deliveries";
    private const string LoadingLabel = "Loading";

    private static readonly Color Accent = Color.FromBytes(0xF2, 0xA5, 0x41);
    private static readonly Color SkyTop = Color.FromBytes(0x17, 0x1D, 0x27);
    private static readonly Color SkyMiddle = Color.FromBytes(0x30, 0x37, 0x45);
    private static readonly Color SkyBottom = Color.FromBytes(0x10, 0x14, 0x1B);
    private static readonly Color Panel = Color.FromBytes(0x0A, 0x0E, 0x13, 0x9C);
    private static readonly Color TitleInk = Color.FromBytes(0xF4, 0xEF, 0xE6);
    private static readonly Color SubtitleInk = Color.FromBytes(0xA3, 0xAF, 0xBF);
    private static readonly Color QuietInk = Color.FromBytes(0x76, 0x82, 0x93);
    private static readonly Color Edge = Color.FromBytes(0xFF, 0xFF, 0xFF, 0x12);
    private static readonly Color Track = Color.FromBytes(0xFF, 0xFF, 0xFF, 0x1A);

    private readonly Skyline _skyline = new(seed: 7);
    private double _shownAt = -1;

    public int PaintOrder => 0;

    /// <summary>
    /// The time is stored before registering, so a Paint call cannot see the initial -1. Enabling
    /// again restarts the fade.
    /// </summary>
    protected override void WhenEnabled()
    {
        _shownAt = Time.UnscaledElapsedTime;
        ScreenPainters.Add(this);
    }

    protected override void WhenDisabled() => ScreenPainters.Remove(this);

    public void Paint(IPainter2D painter)
    {
        var screen = painter.ScreenSize;
        // The smaller ratio keeps the card's proportions on any screen shape: 2560x1080 gives
        // min(1.33, 1) = 1, leaving the extra width to the background.
        var scale = MathF.Min(screen.X / 1920f, screen.Y / 1080f);
        var shownFor = (float)(Time.UnscaledElapsedTime - _shownAt);
        // SmoothStep clamps its input, so the fade stays at 1 after 0.6 seconds; at 0.3 seconds it
        // is 0.5.
        var fade = PanelShapes.SmoothStep(shownFor / 0.6f);

        PanelShapes.FillGradient(painter, screen.X, screen.Y, SkyTop, SkyMiddle, SkyBottom, 0.8f, 96);
        _skyline.Paint(painter, screen.X, screen.Y, scale, Accent.WithAlpha(0.45f * fade));

        var panelWidth = 880f * scale;
        var panelHeight = 440f * scale;
        var panelX = (screen.X - panelWidth) / 2f;
        var panelY = (screen.Y - panelHeight) / 2f - 20f * scale;
        var radius = 18f * scale;
        var edge = MathF.Max(1f, MathF.Round(1.5f * scale));
        // The border is a larger rounded shape under the panel, so it must be painted first.
        // WithAlpha replaces alpha, hence the multiplication by the colour's own value to keep it
        // translucent at full fade.
        PanelShapes.FillRounded(painter, panelX - edge, panelY - edge, panelWidth + 2f * edge, panelHeight + 2f * edge, radius + edge, Edge.WithAlpha(Edge.A * fade));
        PanelShapes.FillRounded(painter, panelX, panelY, panelWidth, panelHeight, radius, Panel.WithAlpha(Panel.A * fade));

        var centre = screen.X / 2f;
        var y = panelY + 78f * scale;
        y = PaintCentred(painter, Title, 136f * scale, TitleInk.WithAlpha(fade), centre, y);

        var lineWidth = 120f * scale;
        painter.FillRect(centre - lineWidth / 2f, y + 14f * scale, lineWidth, MathF.Max(2f, 5f * scale), Accent.WithAlpha(fade));
        y += 44f * scale;
        y = PaintCentred(painter, Subtitle, 40f * scale, SubtitleInk.WithAlpha(fade), centre, y);

        PaintLoadingBar(painter, centre, panelY + panelHeight - 92f * scale, scale, shownFor, fade);
    }

    /// <summary>
    /// Returns the y just below the measured text, which Paint uses to stack the next element. Only
    /// the drawn position is rounded to whole pixels, so rounding does not build up down the card.
    /// </summary>
    private static float PaintCentred(IPainter2D painter, string text, float size, Color color, float centre, float y)
    {
        var measured = painter.MeasureText(text, size);
        painter.DrawText(text, new Vector2(MathF.Round(centre - measured.X / 2f), MathF.Round(y)), size, color);
        return y + measured.Y;
    }

    /// <summary>A short amber segment that glides across the track, easing in and out on each pass.</summary>
    private static void PaintLoadingBar(IPainter2D painter, float centre, float y, float scale, float time, float fade)
    {
        var width = 360f * scale;
        var height = MathF.Max(3f, 6f * scale);
        var left = centre - width / 2f;
        PanelShapes.FillRounded(painter, left, y, width, height, height / 2f, Track.WithAlpha(Track.A * fade));

        var segment = width * 0.3f;
        // Division comes first, so the phase runs from 0 to 1 every 1.6 seconds: 2.0 seconds gives
        // 1.25, then 0.25.
        var phase = time / 1.6f % 1f;
        // The segment starts wholly left of the track and ends wholly past its right end. At scale
        // 1 and phase 0.25, SmoothStep gives 0.156, so start is left - 108 + 468 * 0.156, about
        // left - 35, and clipping leaves some 73 pixels visible.
        var start = left - segment + (width + segment) * PanelShapes.SmoothStep(phase);
        var from = MathF.Max(start, left);
        var to = MathF.Min(start + segment, left + width);
        // At phase 0 the clipped ends coincide and nothing is drawn.
        if (to > from) PanelShapes.FillRounded(painter, from, y, to - from, height, height / 2f, Accent.WithAlpha(fade));

        var label = painter.MeasureText(LoadingLabel, 22f * scale);
        painter.DrawText(LoadingLabel, new Vector2(MathF.Round(centre - label.X / 2f), MathF.Round(y + height + 18f * scale)), 22f * scale, QuietInk.WithAlpha(fade));
    }
}
