namespace Vehicles;

/// <summary>
/// Engine, clutch and gearbox: turns the pedals into torque at the driven wheels. The clutch slips below the
/// launch revs, so the car pulls away from rest with the engine on song; above them the engine turns with the
/// wheels and its inertia is felt through the gear. The throttle fades out as the speed nears the limit, and a
/// car above it (the limit was lowered, or the road runs downhill) is braked back to it.
/// </summary>
internal sealed class Powertrain
{
    /// <summary>The throttle fades over this many km/h below the speed limit.</summary>
    private const float LimiterBand = 4f;

    private const float RpmPerRadPerSecond = 60f / MathF.Tau;

    private readonly AutomaticGearbox _gearbox = new();

    public int Gear => _gearbox.Gear;
    public float Rpm { get; private set; }

    /// <summary>Torque of the whole drive at the wheels, newton-metres, positive turning them forward.</summary>
    public float DriveTorque { get; private set; }

    /// <summary>Engine inertia as felt at the driven wheels together, kg·m² (zero while the clutch is open or slips).</summary>
    public float ReflectedInertia { get; private set; }

    public float Accelerator { get; private set; }
    public float BrakePedal { get; private set; }

    /// <summary>Total ratio of the current gear, final drive included.</summary>
    public float Ratio { get; private set; }

    public void Reset(VehicleSettings s)
    {
        _gearbox.Reset();
        Rpm = s.IdleRpm;
        DriveTorque = ReflectedInertia = Accelerator = BrakePedal = Ratio = 0f;
    }

    public void Step(VehicleSettings s, in PowertrainInput input, float dt)
    {
        var finalDrive = FinalDriveFor(s, input.MaxSpeed, input.WheelRadius);
        var reverseLimit = MathF.Min(input.MaxSpeed, s.ReverseMaxSpeed);
        var (accelerator, brake) = _gearbox.Step(s, input, finalDrive, Allowed(input.MaxSpeed, input.SpeedKmh), Allowed(reverseLimit, input.SpeedKmh), dt);
        var over = input.SpeedKmh - (Gear < 0 ? reverseLimit : input.MaxSpeed) - 1f;
        if (over > 0f) brake = MathF.Max(brake, MathF.Min(over * 0.1f, 0.6f));
        Accelerator = accelerator;
        BrakePedal = brake;

        Ratio = AutomaticGearbox.Ratio(s, Gear) * finalDrive;
        var engaged = Gear != 0 && !_gearbox.IsShifting;
        var spin = input.DrivenWheelSpin;
        var wheelRpm = MathF.Abs(spin * Ratio) * RpmPerRadPerSecond;
        var launchRpm = s.IdleRpm + accelerator * (0.5f * s.MaxRpm - s.IdleRpm);
        var engineRpm = engaged ? MathF.Max(wheelRpm, launchRpm) : s.IdleRpm + accelerator * (0.7f * s.MaxRpm - s.IdleRpm);
        var clutchLocked = engaged && wheelRpm >= engineRpm - 1f;

        DriveTorque = 0f;
        if (engaged && accelerator > 0f && engineRpm < s.MaxRpm)
            DriveTorque = input.EngineTorque * EngineCurve.Share(engineRpm, s.PeakTorqueRpm, s.MaxRpm) * accelerator * Ratio * s.DrivetrainEfficiency;
        else if (clutchLocked && accelerator <= 0f && wheelRpm > s.IdleRpm)
            DriveTorque = -MathF.CopySign(s.EngineBraking * input.EngineTorque * wheelRpm / s.MaxRpm * MathF.Abs(Ratio), spin);
        ReflectedInertia = clutchLocked ? s.EngineInertia * Ratio * Ratio : 0f;

        // The needle glides, also across a gear change.
        var shownRpm = _gearbox.IsShifting ? MathF.Max(s.IdleRpm, MathF.Abs(input.ForwardSpeed) / input.WheelRadius * RpmPerRadPerSecond * MathF.Abs(Ratio)) : engineRpm;
        Rpm += (Math.Clamp(shownRpm, s.IdleRpm, s.MaxRpm) - Rpm) * MathF.Min(1f, dt * 12f);
    }

    /// <summary>Share of the throttle allowed at this speed: it fades out over the last few km/h below the limit.</summary>
    private static float Allowed(float limitKmh, float speedKmh) => Math.Clamp((limitKmh - speedKmh) / LimiterBand, 0f, 1f);

    /// <summary>
    /// The settings' final drive, made taller when top gear would hit the rev limit before the top speed,
    /// so that a car whose top speed is raised can still reach it.
    /// </summary>
    public static float FinalDriveFor(VehicleSettings s, float maxSpeedKmh, float wheelRadius)
    {
        if (maxSpeedKmh <= 0f) return s.FinalDrive;
        var top = s.GearRatios[^1];
        var reach = 0.97f * s.MaxRpm / RpmPerRadPerSecond * wheelRadius / (maxSpeedKmh * 1.03f / 3.6f);
        return MathF.Min(s.FinalDrive, reach / top);
    }
}
