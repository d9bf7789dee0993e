namespace Platform;

/// <summary>
/// A texture cameras and copies draw into (the minimap, the paint mask). It exists only on the GPU:
/// headless it has a size and a format, and copies into it do nothing. A <see cref="RawImage"/> can show it
/// once a camera or a copy has drawn into it.
/// </summary>
public sealed class RenderTexture : Texture, ITextureSource
{
    private static readonly HostLocal<List<RenderTexture>> Pool = new(static () => new List<RenderTexture>());

    public RenderTexture(int width, int height, RenderTextureFormat format = RenderTextureFormat.Rgba8, bool depth = true, string name = "RenderTexture")
        : base(width, height, name)
    {
        Format = format;
        HasDepth = depth;
    }

    public RenderTextureFormat Format { get; }
    public bool HasDepth { get; }

    /// <summary>The OpenGL name of its colour texture; 0 until something has drawn into it in a window.</summary>
    public uint TextureId => GpuData is GpuTexture gpu ? gpu.Native.Id : 0;

    /// <summary>GPU rows run bottom-up.</summary>
    public bool FlipY => true;

    internal bool IsPooled { get; private set; }

    /// <summary>A texture from the pool of temporaries (a new one when none of this kind is free); give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, RenderTextureFormat format = RenderTextureFormat.Rgba8, bool depth = false)
    {
        var pool = Pool.Value;
        for (var i = 0; i < pool.Count; i++)
        {
            var t = pool[i];
            if (t.Width != width || t.Height != height || t.Format != format || t.HasDepth != depth) continue;
            pool.RemoveAt(i);
            t.IsPooled = false;
            return t;
        }
        return new RenderTexture(width, height, format, depth, "Temporary");
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (texture.IsPooled) return;
        texture.IsPooled = true;
        Pool.Value.Add(texture);
    }

    internal static void ResetPool()
    {
        if (Pool.ValueIfMade is not { } pool) return;
        foreach (var t in pool) t.Release();
        pool.Clear();
    }
}
