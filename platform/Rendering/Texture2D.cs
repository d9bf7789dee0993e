namespace Platform;

/// <summary>A texture whose pixels live in memory: made in code or loaded from an image file.</summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] _pixels;

    /// <summary>A texture of <paramref name="bottomUpPixels"/>, laid out left to right, bottom row first.</summary>
    public Texture2D(int width, int height, Color32[] bottomUpPixels, string name = "Texture")
        : base(width, height, name)
    {
        if (bottomUpPixels.Length != width * height)
            throw new ArgumentException($"Texture '{name}' of {width}×{height} needs {width * height} pixels, not {bottomUpPixels.Length}.");
        _pixels = bottomUpPixels;
    }

    /// <summary>Grows on every change so that the GPU copy knows it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, bottom row first.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 color)
    {
        _pixels[y * Width + x] = color;
        Version++;
    }

    public static Texture2D Solid(Color color, string name = "Solid")
    {
        var pixels = new Color32[4];
        Array.Fill(pixels, Color32.From(color));
        return new Texture2D(2, 2, pixels, name);
    }

    /// <summary>A white disc fading out to its rim: the default look of particles and round markers.</summary>
    public static Texture2D SoftDisc(int size = 64, string name = "SoftDisc")
    {
        var pixels = new Color32[size * size];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var alpha = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            pixels[y * size + x] = new Color32(255, 255, 255, (byte)(MathF.Pow(alpha, 0.7f) * 255f));
        }
        return new Texture2D(size, size, pixels, name);
    }

    /// <summary>Loads a PNG, BMP, TGA or JPG file; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>.</summary>
    public static Texture2D Load(string path) => ImageFiles.Load(path);
}
