using System.Numerics;
using Orvane;
using Platform;
using Velmora.Missions;

namespace Velmora.Scenes.Game.Map;

/// <summary>
/// Spares the frame the cost of a second view of the city: the map camera draws at most every third
/// frame while its view moves or a target's mark breathes, and only now and then while it stands still
/// (to pick up the markers). The picture keeps the last drawing in between.
/// </summary>
public sealed class MapRenderPacer : Component
{
    /// <summary>Frames between drawings while the view moves.</summary>
    public const int MovingInterval = 3;

    /// <summary>Frames between drawings of a still view.</summary>
    public const int StillInterval = 12;

    private Camera? _camera;
    private int _sinceDrawn = StillInterval;
    private Vector3 _position;
    private Quaternion _rotation;
    private float _size;

    protected override void WhenCreated() => _camera = GetComponent<Camera>();

    protected override void WhenLateUpdate()
    {
        if (_camera == null) return;
        _sinceDrawn++;
        var transform = _camera.Transform;
        var moved = transform.Position != _position || transform.Rotation != _rotation || _camera.OrthographicSize != _size || HasTargets();
        var due = _sinceDrawn >= StillInterval || (moved && _sinceDrawn >= MovingInterval);
        _camera.Enabled = due;
        if (!due) return;
        _sinceDrawn = 0;
        _position = transform.Position;
        _rotation = transform.Rotation;
        _size = _camera.OrthographicSize;
    }

    // A target's mark pulses, which a drawing every few frames would show as a stutter.
    private static bool HasTargets() => Core.Instance?.Get<DataMissions>()?.CurrentPlaces.Count > 0;
}
