namespace Vehicles;

/// <summary>
/// How a kind of car is built and tuned. The defaults are a ~1100 kg rear-driven saloon; the other kinds
/// (<see cref="Van"/>, <see cref="OffRoad"/>, <see cref="Sports"/>) start from it with <c>with</c>. Top speed,
/// engine torque and brake torque here are only starting values: the controller's own settings win.
/// </summary>
public sealed record VehicleSettings
{
    public static VehicleSettings Saloon { get; } = new();

    /// <summary>A ~1800 kg van or minibus: high centre of mass, soft springs, stiff anti-roll bars, short gearing.</summary>
    public static VehicleSettings Van { get; } = new()
    {
        Name = "Van",
        Mass = 1800f,
        CenterOfMassHeight = 0.68f,
        CenterOfMassForward = 0.2f,
        WheelRadius = 0.34f,
        WheelInertia = 1.6f,
        SuspensionDistance = 0.24f,
        SpringFrequency = 1.35f,
        DampingRatio = 0.45f,
        AntiRollFront = 30000f,
        AntiRollRear = 22000f,
        RollCenterHeight = 0.3f,
        Grip = 0.95f,
        MaxSteerAngle = 34f,
        EngineTorque = 190f,
        MaxSpeed = 125f,
        MaxRpm = 5600f,
        PeakTorqueRpm = 3000f,
        EngineInertia = 0.12f,
        GearRatios = [3.9f, 2.3f, 1.5f, 1.05f, 0.82f],
        FinalDrive = 4.6f,
        BrakeTorque = 2000f,
        HandbrakeTorque = 3200f,
        DragCoefficient = 0.55f,
        Downforce = 0.6f,
    };

    /// <summary>A ~1550 kg four-wheel-drive car: big wheels, long soft travel, torque at the back.</summary>
    public static VehicleSettings OffRoad { get; } = new()
    {
        Name = "OffRoad",
        Mass = 1550f,
        CenterOfMassHeight = 0.62f,
        WheelRadius = 0.38f,
        WheelInertia = 1.8f,
        SuspensionDistance = 0.32f,
        SpringFrequency = 1.3f,
        DampingRatio = 0.4f,
        AntiRollFront = 24000f,
        AntiRollRear = 17000f,
        RollCenterHeight = 0.28f,
        Grip = 1.0f,
        EngineTorque = 215f,
        MaxSpeed = 140f,
        MaxRpm = 5400f,
        PeakTorqueRpm = 2800f,
        EngineInertia = 0.22f,
        GearRatios = [3.8f, 2.2f, 1.4f, 1.0f, 0.82f],
        FinalDrive = 4.1f,
        DriveType = DriveType.Biased,
        BrakeTorque = 2000f,
        DragCoefficient = 0.52f,
        Downforce = 0.6f,
    };

    /// <summary>A ~1250 kg sports coupé: low, stiff, grippy, revs high, a sixth gear and some downforce.</summary>
    public static VehicleSettings Sports { get; } = new()
    {
        Name = "Sports",
        Mass = 1250f,
        CenterOfMassHeight = 0.42f,
        CenterOfMassForward = 0.05f,
        WheelRadius = 0.32f,
        SpringFrequency = 1.9f,
        DampingRatio = 0.5f,
        AntiRollFront = 22000f,
        AntiRollRear = 15000f,
        RollCenterHeight = 0.12f,
        Grip = 1.15f,
        MaxSteerAngle = 33f,
        EngineTorque = 270f,
        MaxSpeed = 180f,
        MaxRpm = 7400f,
        PeakTorqueRpm = 4800f,
        EngineInertia = 0.12f,
        GearRatios = [3.3f, 2.2f, 1.6f, 1.25f, 1.0f, 0.84f],
        FinalDrive = 3.7f,
        ShiftTime = 0.15f,
        BrakeTorque = 2300f,
        DragCoefficient = 0.34f,
        Downforce = 2.4f,
    };

    public string Name { get; init; } = "Saloon";

    // ---- Body ----

    /// <summary>Kilograms.</summary>
    public float Mass { get; init; } = 1100f;

    /// <summary>Height of the centre of mass above the ground at rest, metres; lower is steadier in turns.</summary>
    public float CenterOfMassHeight { get; init; } = 0.5f;

    /// <summary>How far the centre of mass sits ahead of the middle between the axles, metres.</summary>
    public float CenterOfMassForward { get; init; } = 0.12f;

    // ---- Wheels and suspension (a wheel's own non-zero values win) ----

    public float WheelRadius { get; init; } = 0.31f;

    /// <summary>Spin inertia of one wheel with its brake and half shaft, kg·m².</summary>
    public float WheelInertia { get; init; } = 1.2f;

    /// <summary>Full travel of the suspension, metres.</summary>
    public float SuspensionDistance { get; init; } = 0.22f;

    /// <summary>Natural bounce frequency of the body on its springs, hertz: it sets each spring from the weight it carries.</summary>
    public float SpringFrequency { get; init; } = 1.6f;

    /// <summary>Share of critical damping of each spring (0.3 bouncy to 0.7 firm).</summary>
    public float DampingRatio { get; init; } = 0.45f;

    /// <summary>Anti-roll bar of each axle: newtons per metre of difference between its two springs.</summary>
    public float AntiRollFront { get; init; } = 16000f;
    public float AntiRollRear { get; init; } = 10000f;

    /// <summary>Height above the ground where the tyres' sideways push reaches the body; higher means less body roll.</summary>
    public float RollCenterHeight { get; init; } = 0.2f;

    // ---- Tyres ----

    /// <summary>Peak friction coefficient of the tyres on the road.</summary>
    public float Grip { get; init; } = 1.05f;

    /// <summary>Extra grip of the rear tyres, so that the car pushes wide rather than spins when pressed.</summary>
    public float RearGrip { get; init; } = 1.08f;

    /// <summary>Slip ratio at the peak of the forward grip.</summary>
    public float PeakSlipRatio { get; init; } = 0.11f;

    /// <summary>Slip angle at the peak of the side grip, degrees.</summary>
    public float PeakSlipAngle { get; init; } = 6.5f;

    /// <summary>Share of the peak grip left when the tyre slides.</summary>
    public float SlidingGrip { get; init; } = 0.75f;

    public float RollingResistance { get; init; } = 0.014f;

    // ---- Steering ----

    /// <summary>Steering lock at walking pace, degrees.</summary>
    public float MaxSteerAngle { get; init; } = 36f;

    /// <summary>The least lock at any speed, degrees.</summary>
    public float MinSteerAngle { get; init; } = 3.5f;

    /// <summary>
    /// How far past the tyres' grip full lock asks to turn: the lock narrows with speed to a turn that pulls this
    /// many times the grip (a little above 1 lets the front tyres just start to slide).
    /// </summary>
    public float SteerGripUse { get; init; } = 1.15f;

    /// <summary>How fast the wheel turns toward the player's input, full lock per second.</summary>
    public float SteerSpeed { get; init; } = 6f;

    /// <summary>How fast it comes back to straight ahead.</summary>
    public float SteerReturnSpeed { get; init; } = 10f;

    // ---- Engine and gearbox ----

    /// <summary>Peak engine torque, newton-metres.</summary>
    public float EngineTorque { get; init; } = 145f;

    /// <summary>Top speed, km/h.</summary>
    public float MaxSpeed { get; init; } = 140f;

    public float IdleRpm { get; init; } = 850f;
    public float MaxRpm { get; init; } = 6400f;
    public float PeakTorqueRpm { get; init; } = 3600f;

    /// <summary>Engine and flywheel inertia, kg·m²: felt at the driven wheels through the gear ratio.</summary>
    public float EngineInertia { get; init; } = 0.1f;

    /// <summary>Share of the peak torque the closed throttle holds back at the rev limit.</summary>
    public float EngineBraking { get; init; } = 0.2f;

    public IReadOnlyList<float> GearRatios { get; init; } = [2.9f, 1.85f, 1.3f, 1.0f, 0.8f];
    public float ReverseRatio { get; init; } = 3.5f;
    public float FinalDrive { get; init; } = 3.8f;
    public float DrivetrainEfficiency { get; init; } = 0.9f;

    /// <summary>Seconds without drive while the gearbox changes up.</summary>
    public float ShiftTime { get; init; } = 0.2f;

    /// <summary>Share of <see cref="MaxRpm"/> at which the gearbox changes up, and below which it changes down.</summary>
    public float UpshiftRpm { get; init; } = 0.9f;
    public float DownshiftRpm { get; init; } = 0.42f;

    /// <summary>Top speed backwards, km/h.</summary>
    public float ReverseMaxSpeed { get; init; } = 25f;

    public DriveType DriveType { get; init; } = DriveType.Rear;

    /// <summary>Share of the torque that goes to the front axle in <see cref="DriveType.Biased"/>.</summary>
    public float FrontTorqueShare { get; init; } = 0.35f;

    // ---- Brakes ----

    /// <summary>Brake torque of each axle at full pedal, newton-metres; <see cref="BrakeBias"/> moves some of it forward.</summary>
    public float BrakeTorque { get; init; } = 1300f;

    /// <summary>Share of the total brake torque on the front axle.</summary>
    public float BrakeBias { get; init; } = 0.6f;

    /// <summary>Torque of the handbrake on each rear wheel; it bypasses the anti-lock, so it locks them.</summary>
    public float HandbrakeTorque { get; init; } = 2600f;

    public bool AntiLock { get; init; } = true;
    public bool TractionControl { get; init; } = true;

    // ---- Air ----

    /// <summary>Air drag: newtons per (m/s)² of speed (half the air density × drag coefficient × frontal area).</summary>
    public float DragCoefficient { get; init; } = 0.4f;

    /// <summary>Down push: newtons per (m/s)² of speed, so the car sits firmer the faster it goes.</summary>
    public float Downforce { get; init; } = 1.2f;
}
