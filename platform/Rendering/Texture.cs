namespace Platform;

/// <summary>
/// An image the GPU samples. Texture space has v = 0 at the bottom row, the same for pictures loaded
/// from files, pixels given in code and render textures, so a copy through a material keeps its place.
/// </summary>
public abstract class Texture
{
    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Smooth (bilinear) sampling, else nearest texel; set it before the texture is first drawn.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats outside 0-1 instead of clamping to the edge; set it before the texture is first drawn.</summary>
    public bool Repeat { get; set; }

    internal object? GpuData { get; set; }

    /// <summary>The shared material of sprites that show this texture without a material of their own.</summary>
    internal Material? SpriteMaterial { get; set; }

    /// <summary>Frees the GPU copy (on the window thread, at the start of the next drawn frame).</summary>
    public void Release() => Graphics.Release(this);

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
