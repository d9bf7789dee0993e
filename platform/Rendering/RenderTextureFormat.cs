namespace Platform;

public enum RenderTextureFormat
{
    /// <summary>8 bits per channel.</summary>
    Rgba8,
    /// <summary>32-bit float per channel: masks that accumulate small steps.</summary>
    RgbaFloat,
}
