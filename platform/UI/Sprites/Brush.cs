using System.Numerics;

namespace Platform;

/// <summary>How a shape is painted: one colour, or a linear gradient between two points.</summary>
public readonly struct Brush
{
    private readonly Color _from;
    private readonly Color _to;
    private readonly Vector2 _start;
    private readonly Vector2 _axis;

    private Brush(Color from, Color to, Vector2 start, Vector2 end)
    {
        _from = from;
        _to = to;
        _start = start;
        var d = end - start;
        _axis = d.LengthSquared() < 1e-12f ? Vector2.Zero : d / d.LengthSquared();
    }

    public static Brush Solid(Color color) => new(color, color, Vector2.Zero, Vector2.Zero);

    /// <summary>From <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/> (pixels).</summary>
    public static Brush Linear(Color from, Color to, Vector2 start, Vector2 end) => new(from, to, start, end);

    /// <summary>Top to bottom between two rows of pixels.</summary>
    public static Brush Vertical(Color top, Color bottom, float topY, float bottomY) => new(top, bottom, new Vector2(0, topY), new Vector2(0, bottomY));

    public static implicit operator Brush(Color color) => Solid(color);

    public Color At(Vector2 point)
    {
        if (_axis == Vector2.Zero) return _from;
        var t = Math.Clamp(Vector2.Dot(point - _start, _axis), 0f, 1f);
        return Color.Lerp(_from, _to, t);
    }
}
