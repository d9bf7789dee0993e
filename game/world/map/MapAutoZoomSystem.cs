using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Vehicle;

namespace Velmora.Map;

/// <summary>While driving, the faster the player's car goes, the more of the city the minimap shows.</summary>
public sealed class MapAutoZoomSystem : SystemBase, IListen<CarPlayerSpawnedEvent>, IListen<GameStateSetEvent>, ITickFixed, ITick, ITickLate
{
    public const float MinZoom = 0.8f;
    public const float MaxZoom = 2f;
    public const float SlowSpeed = 20f;
    public const float FastSpeed = 180f;
    private const float FrameFollowRate = 0.2f;

    private DataMap? _dataMap;
    private DataVehicle? _dataVehicle;
    private float _targetZoom = MinZoom;

    public override void Activate()
    {
        _dataMap = Core.Instance?.Get<DataMap>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
        this.ListenGlobalEvent<GameStateSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();
        this.UnlistenGlobalEvent<GameStateSetEvent>();
    }

    public void handleCallback(CarPlayerSpawnedEvent arguments) => _dataVehicle = arguments.Value?.Get<DataVehicle>();

    public void handleCallback(GameStateSetEvent arguments)
    {
        if (_dataMap != null) _dataMap.IsAutoZoomDisabled = arguments.Value != GameState.Game;
    }

    public void FixedTick()
    {
        var controller = _dataVehicle?.CarController;
        if (controller != null) _targetZoom = ZoomAt(controller.CurrentSpeed);
    }

    public void Tick()
    {
        if (_dataMap != null) _dataMap.Zoom += (_targetZoom - _dataMap.Zoom) * FrameFollowRate * Time.DeltaTime;
    }

    public void LateTick()
    {
        if (_dataMap != null && !_dataMap.IsAutoZoomDisabled) this.SendGlobalEvent(new MapZoomSetEvent(_targetZoom, true));
    }

    /// <summary>
    /// The zoom for a speed in km/h: the closest view up to <see cref="SlowSpeed"/>, then growing with the
    /// speed's share of <see cref="FastSpeed"/> (so it steps up just past the slow speed).
    /// </summary>
    public static float ZoomAt(float speed)
    {
        var t = speed <= SlowSpeed ? 0f : speed >= FastSpeed ? 1f : Math.Clamp(speed / FastSpeed, 0f, 1f);
        return MinZoom + (MaxZoom - MinZoom) * t;
    }
}
