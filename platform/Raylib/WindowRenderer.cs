using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// Draws a frame into the window: the background, every camera (into textures first, then the screen),
/// then the screen painters on top. It owns the GPU copies of meshes, textures and shaders, and every
/// GL call it makes stays on the thread that opened the window.
/// </summary>
public class WindowRenderer : IRenderer, IGraphicsDevice, IDisposable
{
    private readonly RaylibPainter _painter = new();
    private readonly FrameCollector _collector = new();
    private readonly GpuCache _gpu = new();
    private readonly CameraPass _pass;
    private readonly TextureCopier _copier;
    private readonly int _glThread = Environment.CurrentManagedThreadId;

    public WindowRenderer()
    {
        _pass = new CameraPass(_gpu);
        _copier = new TextureCopier(_gpu);
        _painter.Prepare();
    }

    public Color Background { get; set; } = new(0.09f, 0.10f, 0.13f);

    public IPainter2D Painter => _painter;

    /// <summary>Draws renderers that share a mesh and material in one instanced call (on by default; off only to measure).</summary>
    public bool UseInstancing { get => _collector.UseInstancing; set => _collector.UseInstancing = value; }

    public virtual void Render()
    {
        CheckThread();
        _gpu.ProcessReleases();
        _collector.BeginFrame();
        Rl.ClearBackground(RaylibPainter.ToRaylib(Background));
        var cameras = _collector.OrderedCameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            _collector.Collect(cameras[i]);
            _pass.Draw(_collector);
        }
        ScreenPainters.PaintAll(_painter);
    }

    /// <summary>The GPU texture of a texture or render texture, for drawing it on screen (draw with a negative source height: GPU rows run bottom-up).</summary>
    internal Raylib_cs.Texture2D NativeTexture(Texture texture)
    {
        CheckThread();
        return _gpu.Texture(texture);
    }

    void IGraphicsDevice.Blit(Texture source, RenderTexture destination, Material? material)
    {
        CheckThread();
        _copier.Blit(source, destination, material);
    }

    PixelImage IGraphicsDevice.ReadPixels(RenderTexture source)
    {
        CheckThread();
        return _copier.ReadPixels(source);
    }

    void IGraphicsDevice.Release(object resource) => _gpu.Release(resource);

    void IGraphicsDevice.Prepare(MeshPart part, Material material, bool castsShadows)
    {
        CheckThread();
        _gpu.Prepare(part, material, castsShadows ? _pass.CasterMaterial : null);
    }

    void IGraphicsDevice.Prepare(Texture texture)
    {
        CheckThread();
        _gpu.Texture(texture);
    }

    void IGraphicsDevice.PrepareShadowMap()
    {
        CheckThread();
        _pass.PrepareShadowMap();
    }

    public void Dispose()
    {
        _pass.Dispose();
        _gpu.UnloadAll();
        _painter.Dispose();
        GC.SuppressFinalize(this);
    }

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _glThread)
            throw new InvalidOperationException("GPU work must run on the thread that opened the window; calls from other threads fail silently in OpenGL.");
    }
}
