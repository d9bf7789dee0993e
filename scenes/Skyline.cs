using Platform;

namespace Velmora.Scenes;

/// <summary>
/// A city silhouette along the bottom of the screen: a far row of towers, a near row of blocks with
/// a few lit windows. Laid out once from a fixed seed, in fractions of the screen.
/// </summary>
internal sealed class Skyline
{
    private readonly record struct Building(float Left, float Width, float Height);
    private readonly record struct Window(float Left, float Bottom);

    private static readonly Color Far = Color.FromBytes(0x1F, 0x27, 0x33);
    private static readonly Color Near = Color.FromBytes(0x0D, 0x11, 0x17);

    private readonly Building[] _far;
    private readonly Building[] _near;
    private readonly Window[] _windows;

    public Skyline(int seed)
    {
        var random = new Random(seed);
        _far = Row(random, 0.025f, 0.05f, 0.11f, 0.25f);
        _near = Row(random, 0.04f, 0.08f, 0.06f, 0.17f);
        _windows = LitWindows(random, _near);
    }

    public void Paint(IPainter2D painter, float width, float height, float scale, Color light)
    {
        PaintRow(painter, _far, width, height, Far);
        PaintRow(painter, _near, width, height, Near);
        var size = MathF.Max(2f, 7f * scale);
        for (var i = 0; i < _windows.Length; i++)
        {
            var w = _windows[i];
            painter.FillRect(w.Left * width, height - w.Bottom * height - size, size, size * 1.3f, light);
        }
    }

    private static void PaintRow(IPainter2D painter, Building[] row, float width, float height, Color color)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var b = row[i];
            painter.FillRect(b.Left * width, height - b.Height * height, b.Width * width + 1f, b.Height * height, color);
        }
    }

    private static Building[] Row(Random random, float minWidth, float maxWidth, float minHeight, float maxHeight)
    {
        var row = new List<Building>();
        for (var x = -0.01f; x < 1f;)
        {
            var w = Between(random, minWidth, maxWidth);
            row.Add(new Building(x, w, Between(random, minHeight, maxHeight)));
            x += w + (random.NextDouble() < 0.3 ? Between(random, 0.004f, 0.012f) : 0f);
        }
        return row.ToArray();
    }

    /// <summary>Windows on a regular grid of each near block, about one in six of them lit.</summary>
    private static Window[] LitWindows(Random random, Building[] blocks)
    {
        var windows = new List<Window>();
        foreach (var b in blocks)
            for (var column = b.Left + 0.008f; column < b.Left + b.Width - 0.008f; column += 0.011f)
                for (var floor = 0.02f; floor < b.Height - 0.02f; floor += 0.03f)
                    if (random.NextDouble() < 0.16) windows.Add(new Window(column, floor));
        return windows.ToArray();
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
