namespace Platform;

/// <summary>Pixels read back from the GPU, the right way up: row 0 is the top of the picture.</summary>
public sealed class PixelImage
{
    private readonly Color32[] _pixels;

    public PixelImage(int width, int height, Color32[] topDownPixels)
    {
        if (width <= 0 || height <= 0 || topDownPixels.Length != width * height)
            throw new ArgumentException($"A {width}×{height} image needs {width * height} pixels, not {topDownPixels.Length}.");
        Width = width;
        Height = height;
        _pixels = topDownPixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public Color32 GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The texel a mesh samples at texture coordinate (u, v); v = 0 is the bottom row.</summary>
    public Color32 GetPixelAtUv(float u, float v) =>
        GetPixel((int)MathF.Floor(u * Width), Height - 1 - (int)MathF.Floor(v * Height));

    /// <summary>How many pixels satisfy <paramref name="test"/>.</summary>
    public int Count(Func<Color32, bool> test)
    {
        var count = 0;
        foreach (var p in _pixels) if (test(p)) count++;
        return count;
    }
}
