using System.Numerics;

namespace Platform;

/// <summary>
/// One step of drawing a canvas, in window pixels (origin top-left, y down). The box is
/// <see cref="Position"/> (its top-left corner) and <see cref="Size"/>, turned by
/// <see cref="Rotation"/> degrees clockwise about that corner.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Vector2 Position;
    public Vector2 Size;
    public float Rotation;
    public Color Color;

    /// <summary>The texture sampled; null draws plain colour.</summary>
    public ITextureSource? Texture;

    /// <summary>The texture region in 0..1 texture coordinates, measured from the top-left of the picture.</summary>
    public Rect Uv;

    /// <summary>Sliced, and filled bordered sprites: the corner sizes in pixels (left, bottom, right, top).</summary>
    public Vector4 Border;

    /// <summary>Sliced: the same corners in texture coordinates (left, bottom, right, top).</summary>
    public Vector4 UvBorder;

    /// <summary>Sliced: whether the middle is drawn.</summary>
    public bool FillCenter;

    public FillMethod FillMethod;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    public float FillAmount;
    public bool FillClockwise;

    /// <summary>Text: the characters <see cref="TextStart"/> to <see cref="TextStart"/> + <see cref="TextLength"/> of this string.</summary>
    public string? Text;
    public int TextStart;
    public int TextLength;

    /// <summary>Text: the font size in pixels; the box's top is the top of the line (ascent above the baseline).</summary>
    public float FontSize;
    public bool Bold;

    /// <summary>PushClip: the clip rectangle in window pixels.</summary>
    public Rect Clip;

    public readonly ReadOnlySpan<char> TextSpan => Text == null ? default : Text.AsSpan(TextStart, TextLength);
}
