using System.Numerics;

namespace Platform;

/// <summary>
/// A region of a texture shown by images: its pixel rectangle (from the texture's top-left corner),
/// the nine-slice border in pixels (left, bottom, right, top) and how many pixels make one unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(ITextureSource texture, Rect pixelRect, Vector4 border = default, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        if (pixelRect.Width <= 0 || pixelRect.Height <= 0) throw new ArgumentOutOfRangeException(nameof(pixelRect), "A sprite needs a positive size.");
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Texture = texture;
        PixelRect = pixelRect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>A sprite showing the whole image.</summary>
    public static Sprite Create(UiImage image, Vector4 border = default, float pixelsPerUnit = 100f, string name = "Sprite") =>
        new(image, new Rect(0, 0, image.Width, image.Height), border, pixelsPerUnit, name);

    public string Name { get; }
    public ITextureSource Texture { get; }
    public Rect PixelRect { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => PixelRect.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The region in 0..1 texture coordinates from the top-left.</summary>
    public Rect Uv => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height, PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => Name;
}
