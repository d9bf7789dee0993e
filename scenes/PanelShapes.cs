using Platform;

namespace Velmora.Scenes;

/// <summary>Shapes built from plain rectangles, for painters that only fill rectangles.</summary>
internal static class PanelShapes
{
    /// <summary>A rectangle with rounded corners; rows never overlap, so translucent colours stay even.</summary>
    public static void FillRounded(IPainter2D painter, float x, float y, float width, float height, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) / 2f);
        var rows = (int)MathF.Ceiling(radius);
        var rowHeight = rows == 0 ? 0f : radius / rows;
        for (var i = 0; i < rows; i++)
        {
            var dy = radius - (i + 0.5f) * rowHeight;
            var inset = radius - MathF.Sqrt(radius * radius - dy * dy);
            var rowWidth = width - 2f * inset;
            painter.FillRect(x + inset, y + i * rowHeight, rowWidth, rowHeight, color);
            painter.FillRect(x + inset, y + height - (i + 1) * rowHeight, rowWidth, rowHeight, color);
        }
        painter.FillRect(x, y + radius, width, height - 2f * radius, color);
    }

    /// <summary>A vertical gradient through three colours (top, middle at <paramref name="middleAt"/>, bottom) drawn as bands.</summary>
    public static void FillGradient(IPainter2D painter, float width, float height, Color top, Color middle, Color bottom, float middleAt, int bands)
    {
        var bandHeight = height / bands;
        for (var i = 0; i < bands; i++)
        {
            var t = (i + 0.5f) / bands;
            var color = t < middleAt
                ? Color.Lerp(top, middle, SmoothStep(t / middleAt))
                : Color.Lerp(middle, bottom, SmoothStep((t - middleAt) / (1f - middleAt)));
            // One pixel of overlap hides seams between bands at fractional heights.
            painter.FillRect(0, MathF.Floor(i * bandHeight), width, MathF.Ceiling(bandHeight) + 1f, color);
        }
    }

    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
