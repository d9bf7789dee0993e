namespace Platform;

/// <summary>
/// The headless renderer: it runs the same camera, culling and batching decisions as the window
/// renderer (so <see cref="Graphics.Stats"/> reads the same) but never touches the GPU.
/// </summary>
public sealed class NullRenderer : IRenderer
{
    private readonly FrameCollector _collector = new();

    public void Render() => _collector.CollectAllCameras();
}
