using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>Copies between textures through a material, and reads render textures back.</summary>
internal sealed class TextureCopier
{
    private readonly GpuCache _gpu;

    public TextureCopier(GpuCache gpu) => _gpu = gpu;

    public void Blit(Texture source, RenderTexture destination, Platform.Material? material)
    {
        if (source == destination)
        {
            // A texture cannot be read and written in the same pass: go through a temporary copy.
            var temporary = RenderTexture.GetTemporary(destination.Width, destination.Height, destination.Format);
            Blit(source, temporary, null);
            Blit(temporary, destination, material);
            RenderTexture.ReleaseTemporary(temporary);
            return;
        }

        var from = _gpu.Texture(source);
        Rl.BeginTextureMode(_gpu.Target(destination));
        // A copy replaces the texels, alpha included, instead of blending over them.
        Rlgl.DisableColorBlend();
        if (material != null)
        {
            var shader = _gpu.Shader(material.Shader, false);
            Rl.BeginShaderMode(shader.Native);
            shader.BindForBlit(material, _gpu.ResolveTexture);
        }
        // The negative source height keeps GPU rows in place, so texel (u, v) lands on texel (u, v).
        Rl.DrawTexturePro(from, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, destination.Width, destination.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (material != null) Rl.EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.EndTextureMode();
    }

    public unsafe PixelImage ReadPixels(RenderTexture source)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(_gpu.Texture(source));
        try
        {
            int w = image.Width, h = image.Height;
            if (image.Data == null || w != source.Width || h != source.Height)
                throw new InvalidOperationException($"Render texture '{source.Name}' could not be read back.");
            var pixels = new Color32[w * h];
            var floats = source.Format == RenderTextureFormat.RgbaFloat;
            for (var row = 0; row < h; row++)
            {
                // GPU rows run bottom-up; the image is returned top row first.
                var from = (h - 1 - row) * w;
                for (var x = 0; x < w; x++)
                {
                    var i = (from + x) * 4;
                    pixels[row * w + x] = floats
                        ? new Color32(Byte(((float*)image.Data)[i]), Byte(((float*)image.Data)[i + 1]), Byte(((float*)image.Data)[i + 2]), Byte(((float*)image.Data)[i + 3]))
                        : new Color32(((byte*)image.Data)[i], ((byte*)image.Data)[i + 1], ((byte*)image.Data)[i + 2], ((byte*)image.Data)[i + 3]);
                }
            }
            return new PixelImage(w, h, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
