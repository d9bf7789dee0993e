using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The world textures of interface sprites, made once per sprite and host and dropped with either.</summary>
internal static class SpriteTextures
{
    // Per host: a texture carries what the host's renderer uploaded for it.
    private static readonly HostLocal<ConditionalWeakTable<Sprite, Texture2D>> Made = new(static () => new ConditionalWeakTable<Sprite, Texture2D>());
    private static readonly ConditionalWeakTable<Sprite, Texture2D>.CreateValueCallback MakeCopy = Copy;

    public static Texture2D Of(Sprite sprite) => Made.Value.GetValue(sprite, MakeCopy);

    private static Texture2D Copy(Sprite sprite)
    {
        if (sprite.Texture is not UiImage image)
            throw new NotSupportedException($"Sprite '{sprite.Name}' shows a {sprite.Texture.GetType().Name}; only sprites of generated images can be drawn in the world.");
        var x0 = (int)sprite.PixelRect.X;
        var y0 = (int)sprite.PixelRect.Y;
        // A size below one pixel truncates to 0, which the Texture constructor rejects.
        var width = (int)sprite.PixelRect.Width;
        var height = (int)sprite.PixelRect.Height;
        var pixels = new Color32[width * height];
        // Images run top-down, textures bottom-up.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            pixels[(height - 1 - y) * width + x] = Color32.From(image.GetPixel(x0 + x, y0 + y));
        return new Texture2D(width, height, pixels, sprite.Name);
    }
}
