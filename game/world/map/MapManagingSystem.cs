using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;

namespace Velmora.Map;

/// <summary>
/// Places the map camera after everything has moved: over the player's car, turning with it, for the
/// minimap; over the middle of the city with north up for the full-screen map.
/// </summary>
public sealed class MapManagingSystem : SystemBase, IListen<CarPlayerSpawnedEvent>, ITickLate
{
    public const float TurnRate = 15f;

    private DataMap? _dataMap;
    private Transform? _followTarget;

    public override void Activate()
    {
        _dataMap = Core.Instance?.Get<DataMap>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();

    public void handleCallback(CarPlayerSpawnedEvent arguments) => _followTarget = arguments.Value?.Get<DataTransform>()?.Value;

    public void LateTick()
    {
        var camera = _dataMap?.Camera?.Transform;
        if (camera == null) return;
        var height = camera.Position.Y;
        if (_dataMap!.IsFullScreen)
        {
            camera.SetPositionAndRotation(new Vector3(0f, height, 0f), camera.Rotation.SetY(0f));
            return;
        }
        if (_followTarget == null || !SceneObject.IsAlive(_followTarget.SceneObject)) return;
        var target = _followTarget.Position;
        camera.Position = new Vector3(target.X, height, target.Z);
        if (!_dataMap.IsRotateWithPlayer) return;
        var yaw = EulerAngles.FromQuaternion(_followTarget.Rotation).Y;
        var facing = camera.Rotation.SetY(yaw);
        camera.Rotation = Quaternion.Slerp(camera.Rotation, facing, Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f));
    }
}
