using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// A drivable car on the root of a car object that carries a <see cref="Rigidbody"/> and the body colliders.
/// Four ray-cast wheels (its <see cref="VehicleWheel"/> components, or the objects named "FL", "FR", "RL", "RR")
/// carry it on springs; the engine drives them through an automatic gearbox; the tyres grip by slip. Its
/// top speed, engine torque and brake torque may be changed at any time and count from the next physics step.
/// Far from the player a car can switch to <see cref="SimpleDriveMode"/>, a cheap kinematic drive.
/// The car's colliders need a layer of their own, which the wheel rays leave out.
/// </summary>
public sealed class VehicleController : Component
{
    private const float MetresPerSecondToKmh = 3.6f;

    /// <summary>Pedal applied when nobody may drive: the car slows gently to a stop and stays there.</summary>
    private const float GentleBrake = 0.3f;

    /// <summary>Pedal that holds a car at rest when no pedal is pressed, so that it never creeps away.</summary>
    private const float ParkingBrake = 0.35f;

    /// <summary>Below this speed, metres per second, a car with no pedal pressed counts as parked.</summary>
    private const float RestSpeed = 0.5f;

    private readonly List<ICollisionHandler> _collisionHandlers = new();
    private readonly List<VehicleWheel> _wheels = new();
    private readonly Powertrain _powertrain = new();
    private readonly Steering _steering = new();
    private readonly SimpleDrive _simpleDrive = new();
    private VehicleSettings _settings = VehicleSettings.Saloon;
    private VehicleRig? _rig;
    private Rigidbody? _body;
    private VehicleAudio? _audio;
    private DriveType _driveType = VehicleSettings.Saloon.DriveType;
    private bool _simpleDriveMode;
    private int? _wheelLayerMask;
    private float _maxSpeed = VehicleSettings.Saloon.MaxSpeed;
    private float _engineTorque = VehicleSettings.Saloon.EngineTorque;
    private float _brakeTorque = VehicleSettings.Saloon.BrakeTorque;
    private float _throttle;
    private float _brake;
    private float _steer;

    public VehicleController() => _powertrain.Reset(_settings);

    /// <summary>The kind of car; assigning it also resets top speed, engine torque, brake torque and drive type to its values.</summary>
    public VehicleSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _settings = value;
            _maxSpeed = value.MaxSpeed;
            _engineTorque = value.EngineTorque;
            _brakeTorque = value.BrakeTorque;
            _driveType = value.DriveType;
            if (_rig != null) Rebuild();
        }
    }

    // ---- Settings the game changes at any time ----

    /// <summary>Top speed, km/h; the throttle fades before it and a faster car is braked back to it.</summary>
    public float MaxSpeed { get => _maxSpeed; set => _maxSpeed = NonNegative(value); }

    /// <summary>Peak engine torque, newton-metres.</summary>
    public float EngineTorque { get => _engineTorque; set => _engineTorque = NonNegative(value); }

    /// <summary>Brake torque of each axle at full pedal, newton-metres.</summary>
    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = NonNegative(value); }

    public DriveType DriveType
    {
        get => _driveType;
        set
        {
            _driveType = value;
            _rig?.AssignDrive(value, _settings.FrontTorqueShare);
        }
    }

    /// <summary>Whether the driver's input counts. Without control the car ignores it and brakes gently to a stop.</summary>
    public bool CanControl { get; set; }

    /// <summary>When set, <see cref="Throttle"/>, <see cref="Brake"/>, <see cref="Steer"/> and <see cref="Handbrake"/> are an AI's to write; otherwise the player's controls fill them.</summary>
    public bool UseExternalInput { get; set; }

    /// <summary>0 to 1.</summary>
    public float Throttle { get => _throttle; set => _throttle = Math.Clamp(value, 0f, 1f); }

    /// <summary>0 to 1; held at a standstill it engages reverse and then drives backwards.</summary>
    public float Brake { get => _brake; set => _brake = Math.Clamp(value, 0f, 1f); }

    /// <summary>−1 full left to 1 full right.</summary>
    public float Steer { get => _steer; set => _steer = Math.Clamp(value, -1f, 1f); }

    public bool Handbrake { get; set; }

    // ---- Sound ----

    /// <summary>Engine pitch at idle and at the rev limit.</summary>
    public float MinEnginePitch { get; set; } = 0.8f;
    public float MaxEnginePitch { get; set; } = 1.9f;

    /// <summary>Engine volume at high revs with the throttle closed and wide open, and at idle.</summary>
    public float MinEngineVolume { get; set; } = 0.3f;
    public float MaxEngineVolume { get; set; } = 0.9f;
    public float IdleEngineVolume { get; set; } = 0.5f;

    /// <summary>Switches all of the car's sounds (engine and crashes) on or off.</summary>
    public bool CarSoundsEnabled { get; set; } = true;

    // ---- Damage ----

    /// <summary>Whether collisions dent <see cref="DeformableMeshes"/> and reach the collision handlers.</summary>
    public bool UseDamage { get; set; } = true;

    /// <summary>The body meshes that dent where the car is hit.</summary>
    public List<MeshRenderer> DeformableMeshes { get; } = new();

    public VehicleDeformation Deformation { get; } = new();

    // ---- Mode ----

    /// <summary>
    /// Cheap kinematic driving for a car far from the player. Switching back to full physics keeps it moving
    /// along its heading at the speed it had.
    /// </summary>
    public bool SimpleDriveMode
    {
        get => _simpleDriveMode;
        set
        {
            if (_simpleDriveMode == value) return;
            _simpleDriveMode = value;
            if (_rig != null) ApplyDriveMode();
        }
    }

    /// <summary>Layers the wheels stand on; by default every layer but those of the car's own colliders.</summary>
    public int WheelLayerMask
    {
        get => _rig?.WheelLayerMask ?? _wheelLayerMask ?? Physics.AllLayers;
        set
        {
            _wheelLayerMask = value;
            if (_rig != null) _rig.WheelLayerMask = value;
        }
    }

    // ---- What the car is doing ----

    public bool IsSetUp => _rig != null;
    public Rigidbody? Rigidbody => _body;

    /// <summary>Speed in km/h, whichever way the car moves.</summary>
    public float SpeedKmh => (_simpleDriveMode ? MathF.Abs(_simpleDrive.Speed) : _body?.Velocity.Length() ?? 0f) * MetresPerSecondToKmh;

    /// <summary>Speed along the car's heading, metres per second (negative backwards).</summary>
    public float ForwardSpeed => _simpleDriveMode ? _simpleDrive.Speed : _body == null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward);

    public float Rpm => _powertrain.Rpm;

    /// <summary>Share of the engine's torque asked for after the speed limiter, 0 to 1.</summary>
    public float EngineLoad => _powertrain.Accelerator;

    /// <summary>−1 reverse, 0 neutral, 1 and up forward.</summary>
    public int Gear => _powertrain.Gear;

    /// <summary>Where the steering wheel is, −1 to 1 (it follows <see cref="Steer"/> at the steering speed).</summary>
    public float SteerPosition => _steering.Position;

    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Distance between the axles, metres; 0 until the car is set up.</summary>
    public float Wheelbase => _rig?.Wheelbase ?? 0f;

    /// <summary>What full <see cref="Steer"/> turns the front wheels to at the current speed, degrees.</summary>
    public float SteerLock => Steering.Lock(_settings, SpeedKmh, Wheelbase);

    public int GroundedWheelCount
    {
        get
        {
            var count = 0;
            foreach (var w in _wheels) if (w.IsGrounded) count++;
            return count;
        }
    }

    public bool IsGrounded => GroundedWheelCount > 0;

    /// <summary>Works the wheels, suspension and mass out again (after wheels or colliders were added or moved).</summary>
    public void Rebuild()
    {
        // The suspension moved the visual wheels; measure them where they were put.
        if (_rig != null) foreach (var w in _rig.Wheels) w.RestoreVisual(Transform);
        _rig = null;
        EnsureSetUp();
    }

    /// <summary>Moves the car to a place at rest: no motion, wheels still, steering straight, gearbox in neutral.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (_body != null) _body.Position = position;
        _powertrain.Reset(_settings);
        _steering.Reset();
        _simpleDrive.Begin(0f);
        if (_rig != null) foreach (var w in _rig.Wheels) w.Omega = 0f;
        if (_body == null || _body.Motion != BodyMotion.Dynamic) return;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    public void AddCollisionHandler(ICollisionHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_collisionHandlers.Contains(handler)) _collisionHandlers.Add(handler);
    }

    public void RemoveCollisionHandler(ICollisionHandler handler) => _collisionHandlers.Remove(handler);

    /// <summary>
    /// The car's collision handling: dents the body and tells the handlers (when <see cref="UseDamage"/> is on)
    /// and sounds the crash. It runs for the car's own contacts; parts with bodies of their own hand theirs in here.
    /// </summary>
    public void OnCollision(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var impact = ImpactSpeed(collision);
        _audio?.PlayImpact(impact);
        if (!UseDamage) return;
        for (var i = 0; i < collision.ContactCount; i++) Deformation.Dent(DeformableMeshes, collision.GetContact(i), impact);
        // Backwards, so that a handler may remove itself while it is told.
        for (var i = _collisionHandlers.Count - 1; i >= 0; i--)
            if (i < _collisionHandlers.Count) _collisionHandlers[i].OnVehicleCollision(this, collision);
    }

    protected override void WhenCreated() => _audio = GetComponent<VehicleAudio>() ?? AddComponent<VehicleAudio>();

    protected override void WhenFirstFrame() => EnsureSetUp();

    protected override void WhenPhysicsStep()
    {
        if (!EnsureSetUp()) return;
        var rig = _rig!;
        var body = _body!;
        var dt = Time.FixedDeltaTime;
        var input = ReadInput();

        var speedKmh = SpeedKmh;
        var forward = ForwardSpeed;
        _steering.Step(_settings, input.Steer, speedKmh, rig.Wheelbase, dt);
        _steering.Apply(rig);

        var drivenSpin = 0f;
        foreach (var w in rig.Wheels) drivenSpin += w.Omega * w.DriveShare;
        var brakeInput = CanControl ? input.Brake : GentleBrake;
        _powertrain.Step(_settings, new PowertrainInput(input.Throttle, brakeInput, CanControl, forward, speedKmh, drivenSpin,
            rig.WheelRadius, _maxSpeed, _engineTorque), dt);
        var pedal = _powertrain.BrakePedal;
        if (_powertrain.Accelerator < 0.02f && pedal < 0.02f && MathF.Abs(forward) < RestSpeed) pedal = ParkingBrake;
        var controls = new WheelControls(pedal, _brakeTorque, input.Handbrake);

        if (_simpleDriveMode) _simpleDrive.Step(rig, body, Transform, _settings, _powertrain, controls, _steering.Angle, dt);
        else VehicleDynamics.Step(rig, body, Transform, _settings, _powertrain, controls, dt);
    }

    protected override void WhenCollisionEnter(Collision collision) => OnCollision(collision);

    protected override void WhenCollisionStay(Collision collision) => OnCollision(collision);

    private DriverInput ReadInput()
    {
        if (UseExternalInput) return CanControl ? new DriverInput(_throttle, _brake, _steer, Handbrake) : DriverInput.None;
        var input = CanControl ? PlayerControls.Read() : DriverInput.None;
        _throttle = input.Throttle;
        _brake = input.Brake;
        _steer = input.Steer;
        Handbrake = input.Handbrake;
        return input;
    }

    private bool EnsureSetUp()
    {
        if (_rig != null) return true;
        _body ??= GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        _rig = VehicleRigBuilder.Build(SceneObject, _body, _settings, _wheelLayerMask);
        _wheels.Clear();
        if (_rig == null) return false;
        foreach (var w in _rig.Wheels) _wheels.Add(w.Wheel);
        _rig.AssignDrive(_driveType, _settings.FrontTorqueShare);
        _powertrain.Reset(_settings);
        _steering.Reset();
        if (_simpleDriveMode) ApplyDriveMode();
        return true;
    }

    /// <summary>Switches the body between the two drives, carrying the speed along the heading across.</summary>
    private void ApplyDriveMode()
    {
        var body = _body!;
        if (_simpleDriveMode)
        {
            _simpleDrive.Begin(body.Motion == BodyMotion.Dynamic ? Vector3.Dot(body.Velocity, Transform.Forward) : 0f);
            body.IsKinematic = true;
            return;
        }
        var speed = _simpleDrive.Speed;
        body.IsKinematic = false;
        body.Velocity = Transform.Forward * speed;
        body.AngularVelocity = Vector3.Zero;
        foreach (var w in _rig!.Wheels) w.Omega = speed / w.Radius;
    }

    /// <summary>How hard the hit is: the closing speed along the contact normal.</summary>
    private static float ImpactSpeed(Collision collision) =>
        collision.ContactCount > 0 ? MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.GetContact(0).Normal)) : collision.RelativeVelocity.Length();

    private static float NonNegative(float value) => float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
}
