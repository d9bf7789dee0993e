using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// The player on foot. <see cref="EnterVehicle"/> seats them in a car: the on-foot object is switched off,
/// the car takes the player's controls and the driving camera follows it. On foot the player walks with the
/// driving controls (relative to the camera) and gets into the nearest car with <see cref="EnterExitKey"/>.
/// </summary>
public sealed class VehiclePlayer : Component
{
    private long _switchedFrame = -1;

    /// <summary>The driving camera that follows the player's car, and the player while on foot.</summary>
    public VehicleCamera? Camera { get; set; }

    public VehicleEnterExit? CurrentVehicle { get; private set; }
    public bool IsDriving => CurrentVehicle != null;

    /// <summary>Whether the driver may get out with the key; off keeps them at the wheel.</summary>
    public bool AllowExit { get; set; }

    public Key EnterExitKey { get; set; } = Key.E;

    /// <summary>Walking speed, metres per second.</summary>
    public float WalkSpeed { get; set; } = 4f;

    /// <summary>Whether the player got in or out during this frame (one key press does one of them).</summary>
    internal bool SwitchedThisFrame => Time.FrameCount == _switchedFrame;

    /// <summary>Raised after the player got in, and after they got out.</summary>
    public event Action<VehicleEnterExit>? Entered;
    public event Action<VehicleEnterExit>? Exited;

    /// <summary>
    /// Seats the player in the car (leaving any car they were in). Returns false, and changes nothing, when the car
    /// is gone, has no controller, or someone else is driving it.
    /// </summary>
    public bool EnterVehicle(VehicleEnterExit car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var vehicle = car.Vehicle;
        if (car.IsDestroyed || car.SceneObject.IsDestroyed || vehicle == null) return false;
        if (car.Driver == this) return true;
        if (car.Driver != null) return false;
        ExitVehicle();
        car.Driver = this;
        CurrentVehicle = car;
        _switchedFrame = Time.FrameCount;
        vehicle.UseExternalInput = false;
        vehicle.CanControl = true;
        SceneObject.SetActive(false);
        if (Camera != null) Camera.Target = car.Transform;
        Entered?.Invoke(car);
        return true;
    }

    /// <summary>Puts the player back on foot beside the car's door; the car stops taking input and brakes to a halt.</summary>
    public void ExitVehicle()
    {
        var car = CurrentVehicle;
        if (car == null) return;
        CurrentVehicle = null;
        car.Driver = null;
        _switchedFrame = Time.FrameCount;
        var vehicle = car.Vehicle;
        if (vehicle != null) vehicle.CanControl = false;
        var heading = car.Transform.Forward;
        heading.Y = 0f;
        Transform.SetPositionAndRotation(car.ExitPosition,
            heading.LengthSquared() > 1e-6f ? Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY) : Quaternion.Identity);
        SceneObject.SetActive(true);
        if (Camera != null) Camera.Target = Transform;
        Exited?.Invoke(car);
    }

    protected override void WhenUpdate()
    {
        if (IsDriving) return;
        // One press gets in or out, never both in the same frame.
        if (Input.WasPressed(EnterExitKey) && !SwitchedThisFrame)
        {
            var car = VehicleEnterExit.NearestFree(Transform.Position);
            if (car != null && EnterVehicle(car)) return;
        }
        Walk(PlayerControls.Read(), Time.DeltaTime);
    }

    private void Walk(DriverInput input, float dt)
    {
        var along = input.Throttle - input.Brake;
        var across = input.Steer;
        var forward = Camera != null ? Camera.Transform.Forward : Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var move = forward * along + right * across;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        var velocity = move * WalkSpeed;

        var body = GetComponent<Rigidbody>();
        if (body != null && body.Motion == BodyMotion.Dynamic) body.Velocity = new Vector3(velocity.X, body.Velocity.Y, velocity.Z);
        else Transform.Position += velocity * dt;
        if (move.LengthSquared() > 1e-4f) Transform.Rotation = Transform.LookRotation(Vector3.Normalize(move), Vector3.UnitY);
    }
}
