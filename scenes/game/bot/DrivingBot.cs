using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Location;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// Takes the wheel of the car it sits on and drives it along the lanes into a delivery place, stopping inside
/// the place's trigger. It works only the controller's pedals and steering, as a player would: it steers for a
/// point ahead on its route, keeps to the speed planned for each bend and the stop, waits behind traffic cars in
/// its way, and backs out when stuck.
/// </summary>
public sealed class DrivingBot : Component
{
    private const float MinLookAhead = 4.5f;
    private const float MaxLookAhead = 16f;
    private const float LookAheadPerSpeed = 0.7f;

    /// <summary>Seconds of driving over which the speed ahead is already obeyed (the car needs time to slow).</summary>
    private const float SpeedPreview = 0.6f;

    /// <summary>Further than this from its route, metres, the bot plans a new one from where it is.</summary>
    private const float LostDistance = 12f;

    /// <summary>Seconds without progress along the route after which the bot plans again.</summary>
    private const float NoProgressTimeout = 25f;

    /// <summary>The car counts as stopped below this, m/s.</summary>
    private const float StoppedSpeed = 0.4f;

    /// <summary>How far inside the trigger's sides the car's middle must be to count as parked in it, metres.</summary>
    private const float InsideMargin = 0.6f;

    /// <summary>With the heading this far off the route (cosine), the bot turns slowly.</summary>
    private const float WrongWayCosine = 0.5f;
    private const float WrongWaySpeed = 4f;

    /// <summary>Room kept to a car ahead when stopped behind it, metres, the braking planned for it, and how far ahead is looked.</summary>
    private const float KeptDistance = 3.5f;
    private const float FollowingBraking = 2f;
    private const float MinLookOut = 8f;
    private const float LookOutPerSpeed = 2.5f;

    private readonly StuckRecovery _recovery = new();
    private VehicleController? _car;
    private CityLayout? _city;
    private BotRoutePlanner? _planner;
    private BotRoute? _route;
    private PlaceLayout? _destination;
    private int _segment;
    private float _bestAlong;
    private float _sinceProgress;
    private float _bumper;

    public BotState State { get; private set; }
    public PlaceLayout? Destination => _destination;
    public BotRoute? Route => _route;

    /// <summary>Times the car was backed out of a jam on the current drive.</summary>
    public int Recoveries => _recovery.Count;

    /// <summary>Raised once when the car has stopped inside its destination.</summary>
    public event Action<DrivingBot>? Arrived;

    /// <summary>Plans a drive to <paramref name="id"/> of <paramref name="city"/> and takes the wheel; false (and <see cref="BotState.Lost"/>) without a way there.</summary>
    public bool DriveTo(CityLayout city, PlaceId id)
    {
        ArgumentNullException.ThrowIfNull(city);
        if (!ReferenceEquals(city, _city))
        {
            _city = city;
            _planner = new BotRoutePlanner(city.Traffic);
        }
        _destination = city.PlaceOf(id);
        _recovery.Reset();
        return Replan();
    }

    /// <summary>Hands the wheel back to the player.</summary>
    public void Release()
    {
        State = BotState.Idle;
        _route = null;
        _destination = null;
        if (_car == null) return;
        Apply(_car, DriverInput.None);
        _car.UseExternalInput = false;
    }

    protected override void WhenCreated()
    {
        _car = GetComponent<VehicleController>();
        var body = GetComponent<BoxCollider>();
        _bumper = body == null ? 2f : body.Center.Z + body.Size.Z * 0.5f;
    }

    // A bot switched off mid-drive must not leave its pedals pressed.
    protected override void WhenDisabled() => Release();

    protected override void WhenPhysicsStep()
    {
        if (_car == null || _route == null || _destination == null) return;
        if (State == BotState.Arrived)
        {
            Hold(_car);
            return;
        }
        if (State != BotState.Driving) return;

        var dt = Time.FixedDeltaTime;
        var position = Transform.Position.Flat();
        var forwardSpeed = _car.ForwardSpeed;
        var along = _route.Locate(position, ref _segment, out var sideways);
        TrackProgress(along, dt);
        if (sideways > LostDistance || _sinceProgress > NoProgressTimeout)
        {
            Replan();
            return;
        }
        if (IsParkedInside(along, forwardSpeed))
        {
            State = BotState.Arrived;
            Hold(_car);
            Arrived?.Invoke(this);
            return;
        }
        if (_recovery.IsActive)
        {
            Apply(_car, _recovery.Step(forwardSpeed, dt));
            return;
        }

        var input = Drive(position, along, forwardSpeed);
        _recovery.Watch(input.Throttle > 0.2f, forwardSpeed, input.Steer, dt);
        Apply(_car, input);
    }

    private DriverInput Drive(Vector2 position, float along, float forwardSpeed)
    {
        var route = _route!;
        var car = _car!;
        var speed = MathF.Max(0f, forwardSpeed);
        var lookAhead = Math.Clamp(MinLookAhead + LookAheadPerSpeed * speed, MinLookAhead, MaxLookAhead);
        var target = PointAhead(route, along + lookAhead);

        var forward = Ground.Normalized(Transform.Forward.Flat());
        var toTarget = target - position;
        var ahead = Vector2.Dot(toTarget, forward);
        var side = Vector2.Dot(toTarget, Ground.RightOf(forward));
        var distance = MathF.Max(toTarget.Length(), 1f);
        var sin = side / distance;
        // Pure pursuit: the arc through the target point, and the wheel angle that drives it.
        var wheelAngle = MathF.Atan(2f * sin / distance * car.Wheelbase) * (180f / MathF.PI);
        var steer = Math.Clamp(wheelAngle / MathF.Max(car.SteerLock, 1f), -1f, 1f);
        if (ahead < 0f) steer = side >= 0f ? 1f : -1f;

        var wanted = route.SpeedBetween(along, along + MathF.Max(2f, speed * SpeedPreview), _segment);
        var lookOut = MinLookOut + LookOutPerSpeed * speed;
        var gap = CarAhead.Gap(Transform, _bumper, PointAhead(route, along + lookOut * 0.5f), lookOut);
        if (gap < float.PositiveInfinity) wanted = MathF.Min(wanted, MathF.Sqrt(2f * FollowingBraking * MathF.Max(0f, gap - KeptDistance)));
        if (ahead < distance * WrongWayCosine) wanted = MathF.Min(wanted, WrongWaySpeed);
        return Pedals(wanted, forwardSpeed, steer);
    }

    private static DriverInput Pedals(float wanted, float speed, float steer)
    {
        var error = wanted - speed;
        if (wanted < 0.2f) return new DriverInput(0f, speed > StoppedSpeed ? 0.7f : 0f, steer, speed <= StoppedSpeed);
        if (error > -0.3f) return new DriverInput(Math.Clamp(0.3f + error * 0.45f, 0f, 1f), 0f, steer, false);
        // The brake pedal held at a standstill would select reverse, so it is only pressed while moving forward.
        if (error < -0.8f && speed > StoppedSpeed) return new DriverInput(0f, Math.Clamp(-error * 0.3f, 0.1f, 1f), steer, false);
        return new DriverInput(0f, 0f, steer, false);
    }

    /// <summary>The point <paramref name="along"/> metres down the route, carried on straight past its end.</summary>
    private Vector2 PointAhead(BotRoute route, float along)
    {
        if (along <= route.Length) return route.PointAt(along, _segment);
        var last = route.PointCount - 1;
        var heading = Ground.Normalized(route.Point(last) - route.Point(last - 1));
        return route.End + heading * (along - route.Length);
    }

    private bool IsParkedInside(float along, float forwardSpeed)
    {
        if (MathF.Abs(forwardSpeed) > StoppedSpeed || along < _route!.Length - 6f) return false;
        var trigger = _destination!.Trigger;
        var p = Transform.Position;
        return trigger.Contains(new Vector3(p.X, trigger.Center.Y, p.Z), -InsideMargin);
    }

    private void TrackProgress(float along, float dt)
    {
        if (along > _bestAlong + 1f)
        {
            _bestAlong = along;
            _sinceProgress = 0f;
        }
        else _sinceProgress += dt;
    }

    private bool Replan()
    {
        _segment = 0;
        _bestAlong = 0f;
        _sinceProgress = 0f;
        _route = _destination == null || _planner == null
            ? null
            : _planner.Plan(Transform.Position, Ground.Normalized(Transform.Forward.Flat()), _destination);
        State = _route == null ? BotState.Lost : BotState.Driving;
        if (_car == null) return _route != null;
        _car.UseExternalInput = true;
        if (_route == null) Hold(_car);
        return _route != null;
    }

    private static void Hold(VehicleController car) =>
        Apply(car, new DriverInput(0f, car.ForwardSpeed > StoppedSpeed ? 0.7f : 0f, 0f, true));

    private static void Apply(VehicleController car, DriverInput input)
    {
        car.Throttle = input.Throttle;
        car.Brake = input.Brake;
        car.Steer = input.Steer;
        car.Handbrake = input.Handbrake;
    }
}
