/*
 * Turns zoom requests into the map camera's orthographic size, directly or through a tween that
 * calls ApplyZoom at each step. DataMap.Zoom takes the requested value at once, even while the
 * camera is still easing towards it.
 */
using Orvane;
using Tweening;

namespace Velmora.Map;

/// <summary>Sets the map's zoom, at once or eased over a short moment.</summary>
public sealed class MapZoomManagingSystem : SystemBase, IListen<MapZoomSetEvent>
{
    public const float TweenDuration = 0.8f;

    private readonly Action<float> _applyZoom;
    private DataMap? _dataMap;

    public MapZoomManagingSystem() => _applyZoom = ApplyZoom;

    public override void Activate()
    {
        _dataMap = Core.Instance?.Get<DataMap>();
        this.ListenGlobalEvent<MapZoomSetEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<MapZoomSetEvent>();

    public void handleCallback(MapZoomSetEvent arguments)
    {
        if (_dataMap == null) return;
        var camera = _dataMap.Camera;
        if (camera != null)
        {
            if (arguments.IsInstantly) ApplyZoom(arguments.Value);
            else
            {
                Tween.Cancel(camera.SceneObject);
                // Starts from the stored zoom, so this must run before Zoom is overwritten below.
                Tween.Value(camera.SceneObject, _dataMap.Zoom, arguments.Value, TweenDuration, _applyZoom).SetEase(EaseType.OutExpo);
            }
        }
        // Recorded even when the map has no camera.
        _dataMap.Zoom = arguments.Value;
    }

    private void ApplyZoom(float zoom)
    {
        var camera = _dataMap?.Camera;
        // Zoom 2 gives 2 * 625 = 1250; a larger zoom shows more of the city.
        if (camera != null) camera.OrthographicSize = zoom * DataMap.OrthographicSizePerZoom;
    }
}
