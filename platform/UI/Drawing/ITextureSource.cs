namespace Platform;

/// <summary>
/// A GPU texture the interface can show, by its OpenGL id. Generated <see cref="UiImage"/>s implement
/// it (uploaded on first draw); a render texture can implement it to appear in a <see cref="RawImage"/>.
/// </summary>
public interface ITextureSource
{
    /// <summary>The OpenGL texture name; 0 while there is nothing on the GPU (headless, not yet uploaded).</summary>
    uint TextureId { get; }
    int Width { get; }
    int Height { get; }

    /// <summary>True when row 0 of the texture is the bottom of the picture (render textures).</summary>
    bool FlipY { get; }
}
