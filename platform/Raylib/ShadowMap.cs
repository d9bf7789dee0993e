using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using NativeTexture = Raylib_cs.Texture2D;

namespace Platform;

/// <summary>The sun's depth texture and its framebuffer (depth only, no colour).</summary>
internal sealed class ShadowMap : IDisposable
{
    private ShadowMap(RenderTexture2D target, NativeTexture depth)
    {
        Target = target;
        Depth = depth;
    }

    public RenderTexture2D Target { get; }
    public NativeTexture Depth { get; }

    public static ShadowMap Create(int size)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The shadow map's depth framebuffer is not supported by this GPU.");
        var texture = new NativeTexture { Id = depth, Width = size, Height = size, Mipmaps = 1 };
        // raylib sizes the viewport from the colour texture, which this target has only in name.
        var target = new RenderTexture2D { Id = fbo, Texture = texture with { Id = 0 }, Depth = texture };
        return new ShadowMap(target, texture);
    }

    public void Dispose() => Rl.UnloadRenderTexture(Target);
}
