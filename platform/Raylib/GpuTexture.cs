/*
 * Creates and frees the GPU side of a texture. Upload sends a Texture2D's pixels, while Create
 * builds a framebuffer with a colour texture and optional depth for a RenderTexture. GpuCache
 * chooses between them, stores the result on the owner and compares Version to notice changed
 * pixels. Both need the window's GL context.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using NativeTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>The GPU copy of a texture; for a render texture also its framebuffer.</summary>
internal sealed class GpuTexture
{
    private GpuTexture(Texture owner, NativeTexture native, RenderTexture2D? target, int version)
    {
        Owner = owner;
        Native = native;
        Target = target;
        Version = version;
    }

    public Texture Owner { get; }
    public NativeTexture Native { get; }
    /// <summary>
    /// Null for an uploaded texture; its presence tells Unload which kind it is freeing.
    /// </summary>
    public RenderTexture2D? Target { get; }
    public int Version { get; }

    public static unsafe GpuTexture Upload(Texture2D texture)
    {
        uint id;
        // The pixel array is pinned only for this call, during which GL copies it.
        fixed (Color32* pixels = texture.Pixels) id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var native = new NativeTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Configure(texture, native);
        return new GpuTexture(texture, native, null, texture.Version);
    }

    public static unsafe GpuTexture Create(RenderTexture texture)
    {
        var format = texture.Format == RenderTextureFormat.RgbaFloat ? PixelFormat.UncompressedR32G32B32A32 : PixelFormat.UncompressedR8G8B8A8;
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) throw new InvalidOperationException($"Render texture '{texture.Name}': no framebuffer could be made (is this the window thread?).");
        Rlgl.EnableFramebuffer(fbo);
        // A null pointer reserves storage without filling it, so the contents are undefined until
        // the clear below.
        var color = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var depth = 0u;
        if (texture.HasDepth)
        {
            // True asks for a renderbuffer, which can be tested against but not sampled as a
            // texture. Without depth the id stays 0.
            depth = Rlgl.LoadTextureDepth(texture.Width, texture.Height, true);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        var complete = Rlgl.FramebufferComplete(fbo);
        // Unbound before the check, so that a failure does not leave the unfinished framebuffer
        // active.
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"Render texture '{texture.Name}' ({texture.Format}) is not supported by this GPU.");

        var native = new NativeTexture { Id = color, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
        Configure(texture, native);
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = native,
            Depth = new NativeTexture { Id = depth, Width = texture.Width, Height = texture.Height, Mipmaps = 1 },
        };
        // A new render texture starts transparent black: an undamaged mask, an empty map.
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rl.EndTextureMode();
        return new GpuTexture(texture, native, target, 0);
    }

    public void Unload()
    {
        // Frees the framebuffer with its colour texture and depth. Native is that same colour
        // texture, so it must not be unloaded again.
        if (Target is { } target) Rl.UnloadRenderTexture(target);
        else Rl.UnloadTexture(Native);
        Owner.GpuData = null;
    }

    /// <summary>
    /// Filter and wrap are applied when a copy is made, so a later change to Smooth or Repeat shows
    /// only in the next copy.
    /// </summary>
    private static void Configure(Texture texture, NativeTexture native)
    {
        Rl.SetTextureFilter(native, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(native, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}
