using System.Numerics;

namespace Platform;

/// <summary>A rectangle of texture space, from (X, Y) with v = 0 at the bottom of the texture.</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    public static readonly UvRect Unit = new(0f, 0f, 1f, 1f);

    /// <summary>The texture coordinate at fractions (<paramref name="s"/>, <paramref name="t"/>) across the rectangle.</summary>
    public Vector2 At(float s, float t) => new(X + s * Width, Y + t * Height);

    /// <summary>Cell (<paramref name="column"/>, <paramref name="row"/>) of a grid of <paramref name="columns"/> × <paramref name="rows"/>.</summary>
    public UvRect Cell(int column, int row, int columns, int rows) =>
        new(X + column * Width / columns, Y + row * Height / rows, Width / columns, Height / rows);
}
