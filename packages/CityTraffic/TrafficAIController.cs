using System.Numerics;
using Platform;
using Vehicles;

namespace CityTraffic;

/// <summary>
/// Drives a traffic car along its <see cref="PathFollower"/>'s path through the car's <see cref="VehicleController"/>:
/// each frame it decides where to steer and how fast to go, scanning the road ahead for cars and the player;
/// each physics step it works the wheel and pedals. With <see cref="SelfDriven"/> off the game calls
/// <see cref="Decide"/> and <see cref="PhysicsStep"/> itself.
/// </summary>
public sealed class TrafficAIController : Component
{
    /// <summary>Below this speed, metres per second, a car asked to stand still lets the parking brake hold it.</summary>
    private const float StandstillSpeed = 0.6f;

    /// <summary>Seconds a car may lie on its side or roof before it gives up.</summary>
    private const float OverturnedTimeout = 3f;

    private VehicleController? _car;
    private PathFollower? _follower;
    private float _overturnedFor;
    private bool _gaveUp;

    public bool SelfDriven { get; set; } = true;

    /// <summary>Layers the obstacle scan sees: other cars and the player.</summary>
    public int ObstacleLayerMask { get; set; } = Physics.AllLayers;

    /// <summary>Gap, metres, kept to the car ahead when stopped behind it.</summary>
    public float StopDistance { get; set; } = 3f;

    /// <summary>Braking planned for a car ahead, metres per second squared.</summary>
    public float Deceleration { get; set; } = 4f;

    /// <summary>Where the scan starts, in the car's space: just ahead of its front bumper.</summary>
    public Vector3 ScanOrigin { get; set; } = new(0f, 0.8f, 2.4f);

    public Vector3 ScanHalfExtents { get; set; } = new(0.8f, 0.35f, 0.1f);

    /// <summary>Distance between the axles, metres, for aiming the wheel.</summary>
    public float Wheelbase { get; set; } = 2.55f;

    /// <summary>Seconds of driving the steering point lies ahead, with <see cref="MinLookAhead"/> at low speed.</summary>
    public float LookAheadTime { get; set; } = 0.45f;

    public float MinLookAhead { get; set; } = 4f;

    /// <summary>Distance to the obstacle ahead, metres, or infinity when the road is clear.</summary>
    public float ObstacleDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>Metres per second the car is aiming for this frame.</summary>
    public float TargetSpeed { get; private set; }

    /// <summary>Raised once when the car reached the end of a road with no way on, or stays overturned.</summary>
    public event Action<TrafficAIController>? GaveUp;

    public VehicleController Car => _car ??= RequireCar();
    public PathFollower Follower => _follower ??= GetComponent<PathFollower>() ?? AddComponent<PathFollower>();

    /// <summary>The path the car follows, null before it was given one.</summary>
    public VehiclePath? Path => _follower?.Path;

    /// <summary>Cheap kinematic driving for a car far from the player; switching back keeps it moving along its heading.</summary>
    public bool SimpleDriveMode
    {
        get => Car.SimpleDriveMode;
        set => Car.SimpleDriveMode = value;
    }

    /// <summary>Sets the car on a path at the segment closest to it and hands it the wheel.</summary>
    public void Follow(VehiclePath path)
    {
        Follower.Begin(path, Transform.Position);
        _gaveUp = false;
        _overturnedFor = 0f;
        var car = Car;
        car.UseExternalInput = true;
        car.CanControl = true;
    }

    /// <summary>The per-frame decision: the place on the path, the obstacle ahead and the speed to aim for.</summary>
    public void Decide()
    {
        var follower = Follower;
        if (follower.Path == null) return;
        var speed = MathF.Max(0f, Car.ForwardSpeed);
        follower.Track(Transform.Position, speed, MathF.Max(MinLookAhead, speed * LookAheadTime));
        ScanObstacles();
        var clear = MathF.Max(0f, ObstacleDistance - StopDistance);
        TargetSpeed = MathF.Min(follower.TargetSpeed, MathF.Sqrt(2f * Deceleration * clear));
        WatchForGivingUp(speed);
    }

    /// <summary>
    /// Casts the car's front toward its steering point, as far as it needs to stop, so that a car ahead in a
    /// curve is seen and one in the next lane is not; the nearest hit that is not the car itself counts.
    /// </summary>
    public bool ScanObstacles()
    {
        var car = Car;
        var speed = MathF.Max(0f, car.ForwardSpeed);
        var reach = StopDistance + speed * speed / (2f * Deceleration) + 8f;
        var origin = Transform.TransformPoint(ScanOrigin);
        var direction = Follower.Path == null ? Transform.Forward : Follower.SteerTarget - origin;
        direction.Y = 0f;
        direction = direction.LengthSquared() < 1e-4f ? Transform.Forward : Vector3.Normalize(direction);
        var rotation = Transform.LookRotation(direction, Vector3.UnitY);
        var hit = Physics.BoxCast(origin, ScanHalfExtents, direction, out var info, rotation, reach, ObstacleLayerMask);
        var own = car.Rigidbody;
        ObstacleDistance = hit && (own == null || info.Rigidbody != own) ? info.Distance : float.PositiveInfinity;
        return !float.IsPositiveInfinity(ObstacleDistance);
    }

    /// <summary>The physics-step control: the wheel toward the steering point, the pedals toward the target speed.</summary>
    public void PhysicsStep()
    {
        var follower = Follower;
        var car = Car;
        if (follower.Path == null) return;
        car.Steer = SteerToward(follower.SteerTarget, car.Settings.MaxSteerAngle);
        var speed = car.ForwardSpeed;
        var error = TargetSpeed - speed;
        if (TargetSpeed < 0.3f && speed < StandstillSpeed)
        {
            // A brake held at a standstill would engage reverse; the parking brake holds the car instead.
            car.Throttle = 0f;
            car.Brake = 0f;
        }
        else if (ObstacleDistance < StopDistance)
        {
            car.Throttle = 0f;
            car.Brake = 1f;
        }
        else if (error >= 0f)
        {
            car.Throttle = 0.2f + 0.5f * error;
            car.Brake = 0f;
        }
        else
        {
            car.Throttle = 0f;
            car.Brake = error < -0.5f ? -0.5f * error : 0f;
        }
    }

    protected override void WhenEnabled() => TrafficRoster.Add(this);

    protected override void WhenDisabled() => TrafficRoster.Remove(this);

    protected override void WhenUpdate()
    {
        if (SelfDriven) Decide();
    }

    protected override void WhenPhysicsStep()
    {
        if (SelfDriven) PhysicsStep();
    }

    /// <summary>Pure pursuit: the wheel angle whose arc passes through the target, as a share of full lock.</summary>
    private float SteerToward(Vector3 target, float maxSteerDegrees)
    {
        var local = target - Transform.Position;
        var ahead = Vector3.Dot(local, Transform.Forward);
        var side = Vector3.Dot(local, Transform.Right);
        var distanceSquared = ahead * ahead + side * side;
        if (distanceSquared < 1e-4f) return 0f;
        var angle = MathF.Atan(2f * Wheelbase * side / distanceSquared);
        return Math.Clamp(angle / (maxSteerDegrees * MathF.PI / 180f), -1f, 1f);
    }

    private void WatchForGivingUp(float speed)
    {
        if (_gaveUp) return;
        _overturnedFor = Transform.Up.Y < 0.3f ? _overturnedFor + Time.DeltaTime : 0f;
        var stuckAtEnd = Follower.IsFinished && speed < StandstillSpeed;
        if (!stuckAtEnd && _overturnedFor < OverturnedTimeout) return;
        _gaveUp = true;
        GaveUp?.Invoke(this);
    }

    private VehicleController RequireCar() =>
        GetComponent<VehicleController>() ?? throw new InvalidOperationException("A traffic AI needs a VehicleController on its car.");
}
