using System.Numerics;
using Platform;

namespace DamageSystem;

/// <summary>
/// A small on-screen picture of a render texture for debugging: read back from the GPU when it changed (at most twice
/// a second) and drawn as a grid of cells. Headless there is nothing to read, and only the frame shows.
/// </summary>
public sealed class MaskPreview
{
    private const int Cells = 32;
    private const float RefreshSeconds = 0.5f;

    private readonly RenderTexture _texture;
    private readonly Color[] _cells = new Color[Cells * Cells];
    private bool _changed = true;
    private double _nextRefresh;

    public MaskPreview(RenderTexture texture) => _texture = texture;

    public void MarkChanged() => _changed = true;

    public void Paint(IPainter2D painter, Vector2 topLeft, float size)
    {
        painter.FillRect(topLeft.X, topLeft.Y, size, size, new Color(0f, 0f, 0f, 0.6f));
        Refresh();
        var cell = size / Cells;
        for (var y = 0; y < Cells; y++)
        for (var x = 0; x < Cells; x++)
        {
            var c = _cells[y * Cells + x];
            if (c.R <= 0f && c.G <= 0f && c.B <= 0f) continue;
            painter.FillRect(topLeft.X + x * cell, topLeft.Y + y * cell, cell, cell, c with { A = 1f });
        }
    }

    private void Refresh()
    {
        if (!_changed || Application.IsHeadless || Time.UnscaledElapsedTime < _nextRefresh) return;
        _changed = false;
        _nextRefresh = Time.UnscaledElapsedTime + RefreshSeconds;
        var image = Graphics.ReadPixels(_texture);
        for (var y = 0; y < Cells; y++)
        for (var x = 0; x < Cells; x++)
            _cells[y * Cells + x] = image.GetPixel(x * image.Width / Cells, y * image.Height / Cells);
    }
}
