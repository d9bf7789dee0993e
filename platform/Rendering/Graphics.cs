namespace Platform;

/// <summary>
/// Work on textures outside the camera passes. With the window renderer it runs at once on the window
/// thread; headless there is no GPU, so copies do nothing and read-back is refused.
/// </summary>
public static class Graphics
{
    private static readonly HostLocal<Counts> State = new(static () => new Counts());

    /// <summary>Counts of the last drawn frame.</summary>
    public static RenderStats Stats => State.Value.Stats;

    internal static ref RenderStats MutableStats => ref State.Value.Stats;

    internal static IGraphicsDevice? Device => GameHost.Current?.Renderer as IGraphicsDevice;

    // Work asked for on a thread without a host (a worker beside the window's thread) would otherwise vanish unseen.
    private static IGraphicsDevice? WorkDevice =>
        GameHost.Current is { } host
            ? host.Renderer as IGraphicsDevice
            : throw new InvalidOperationException("Texture work runs on the thread of the game host that draws; this thread has no host.");

    /// <summary>
    /// Readies everything under <paramref name="root"/>, active or not, for drawing: meshes, materials, textures,
    /// shaders, sprites, particle systems and cameras' target textures, and the shadow map when the quality level
    /// draws shadows. A scene calls it while it loads, so that driving into a street never waits for an upload.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        RenderPreparation.Prepare(root);
        if (QualityProfile.Current.Shadows && RenderSettings.Shadows) Device?.PrepareShadowMap();
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/>, stretched to fit, through
    /// <paramref name="material"/> (its shader reads the source as _MainTex), or straight when it is null.
    /// Source and destination may be the same texture.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null) =>
        WorkDevice?.Blit(source, destination, material);

    /// <summary>The pixels of a render texture, the right way up. Throws headless (there is no GPU to read).</summary>
    public static PixelImage ReadPixels(RenderTexture source) =>
        WorkDevice?.ReadPixels(source) ?? throw new InvalidOperationException("Render textures can only be read back in a window; the headless host has no GPU.");

    internal static void Release(object resource)
    {
        if (Device is { } device) device.Release(resource);
    }

    internal static void ResetStats() => State.Reset();

    private sealed class Counts
    {
        public RenderStats Stats;
    }
}
