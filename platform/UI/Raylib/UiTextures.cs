/*
 * Keeps generated images in step with their GPU textures. Ensure compares two marks stored on the
 * image: the generation says whether this window has a texture for it, the version whether its
 * pixels changed since. Dispose frees the textures and resets those marks.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>
/// The GPU copies of generated images, valid for one window (one backend generation): an image
/// uploaded for an earlier window is uploaded again.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private readonly List<UiImage> _uploaded = new();
    private readonly int _generation;

    public UiTextures(int generation) => _generation = generation;

    /// <summary>
    /// Gives 0 unless the image was uploaded for the latest backend and that backend is still open.
    /// </summary>
    public static uint IdOf(UiImage image) =>
        image.UploadedGeneration == RaylibUiBackend.Generation && RaylibUiBackend.IsOpen ? image.GpuId : 0;

    /// <summary>The texture to draw this image with, uploading or refreshing it first.</summary>
    public unsafe RlTexture Ensure(UiImage image)
    {
        if (image.UploadedGeneration != _generation)
        {
            fixed (byte* pixels = image.Pixels)
            {
                // The pixels are pinned only for this block, which is enough because raylib copies
                // them to the GPU during the call.
                var cpu = new Raylib_cs.Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Rl.LoadTextureFromImage(cpu);
                Rl.GenTextureMipmaps(ref texture);
                Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
                image.GpuId = texture.Id;
            }
            image.UploadedGeneration = _generation;
            image.UploadedVersion = image.Version;
            _uploaded.Add(image);
        }
        var result = Wrap(image.GpuId, image.Width, image.Height);
        // Changed pixels go into the same texture, so the id stays valid. The mipmaps must follow,
        // or shrunken images would show the old picture.
        if (image.UploadedVersion != image.Version)
        {
            fixed (byte* pixels = image.Pixels) Rl.UpdateTexture(result, pixels);
            Rl.GenTextureMipmaps(ref result);
            image.UploadedVersion = image.Version;
        }
        return result;
    }

    /// <summary>
    /// Only describes an existing texture; nothing is uploaded or owned.
    /// </summary>
    public static RlTexture Wrap(uint id, int width, int height) =>
        new() { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        foreach (var image in _uploaded)
        {
            // An image marked with another generation holds an id that isn't this object's to
            // free.
            if (image.UploadedGeneration != _generation) continue;
            Rl.UnloadTexture(Wrap(image.GpuId, image.Width, image.Height));
            // Generations count up from 1, so -1 never matches and forces a new upload.
            image.UploadedGeneration = -1;
            image.GpuId = 0;
        }
        _uploaded.Clear();
    }
}
