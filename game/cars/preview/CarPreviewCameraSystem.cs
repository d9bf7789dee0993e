using Orvane;
using Platform;
using Velmora.Cameras;

namespace Velmora.Cars;

/// <summary>
/// Dragging on the garage's view orbits the preview camera around the turntable spot. After the player
/// lets go the view stays put for <see cref="ReturnDelay"/> seconds, then hands back to the default camera
/// unless a new drag is under way.
/// </summary>
public sealed class CarPreviewCameraSystem : SystemBase, ITick, IListen<CameraDragStartEvent>, IListen<CameraDragStopEvent>, IListen<CameraDragEvent>
{
    public const float ReturnDelay = 3f;

    private DataCarPreview? _dataCarPreview;
    private DataCamera? _dataCamera;
    private bool _isDragging;
    private bool _isDragDelay;
    private float _elapsedTime;

    private OrbitCamera.OrbitCamera? PreviewCamera => _dataCarPreview?.PreviewCamera;

    public override void Activate()
    {
        _dataCarPreview = Core.Instance?.Get<DataCarPreview>();
        _dataCamera = Core.Instance?.Get<DataCamera>();
        // The garage opens on its default view.
        if (PreviewCamera != null) PreviewCamera.Enabled = false;
        this.ListenGlobalEvent<CameraDragStartEvent>();
        this.ListenGlobalEvent<CameraDragStopEvent>();
        this.ListenGlobalEvent<CameraDragEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CameraDragStartEvent>();
        this.UnlistenGlobalEvent<CameraDragStopEvent>();
        this.UnlistenGlobalEvent<CameraDragEvent>();
    }

    public void handleCallback(CameraDragStartEvent arguments)
    {
        _isDragging = true;
        var camera = PreviewCamera;
        if (camera == null) return;
        var defaultCamera = _dataCamera?.DefaultCamera;
        if (defaultCamera != null) camera.Transform.Position = defaultCamera.Transform.Position;
        camera.Follow = _dataCarPreview!.SpawnPoint;
        camera.Enabled = true;
    }

    public void handleCallback(CameraDragEvent arguments)
    {
        var camera = PreviewCamera;
        if (!_isDragging || camera == null) return;
        camera.HorizontalAxis += arguments.Delta.X;
        camera.VerticalAxis += arguments.Delta.Y;
    }

    public void handleCallback(CameraDragStopEvent arguments)
    {
        _isDragging = false;
        _isDragDelay = true;
        // Counted from the latest release, so a second drag also keeps its view for the whole delay.
        _elapsedTime = 0f;
        if (PreviewCamera != null) PreviewCamera.Follow = null;
    }

    public void Tick()
    {
        if (!_isDragDelay) return;
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime < ReturnDelay) return;
        _elapsedTime = 0f;
        _isDragDelay = false;
        if (PreviewCamera != null) PreviewCamera.Enabled = _isDragging;
    }
}
