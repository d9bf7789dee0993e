namespace Vehicles;

/// <summary>
/// Turns the steering input into wheel angles: the wheel follows the input at a set rate (faster back to the
/// centre); the lock narrows with speed to about what the tyres can use, so that full lock is a tight turn at
/// the edge of grip at any speed rather than a scrub or a spin; and the inner front wheel turns more than the
/// outer one (Ackermann).
/// </summary>
internal sealed class Steering
{
    private const float Gravity = 9.81f;

    /// <summary>The steering wheel, −1 full left to 1 full right.</summary>
    public float Position { get; private set; }

    /// <summary>Angle of a wheel midway between the front wheels, radians.</summary>
    public float Angle { get; private set; }

    public void Reset()
    {
        Position = 0f;
        Angle = 0f;
    }

    public void Step(VehicleSettings s, float target, float speedKmh, float wheelbase, float dt)
    {
        var returning = MathF.Abs(target) < MathF.Abs(Position) || target * Position < 0f;
        var rate = (returning ? s.SteerReturnSpeed : s.SteerSpeed) * dt;
        Position += Math.Clamp(target - Position, -rate, rate);
        Angle = Position * Lock(s, speedKmh, wheelbase) * (MathF.PI / 180f);
    }

    /// <summary>
    /// Full lock at this speed, degrees: the angle of a turn whose sideways pull is <see cref="VehicleSettings.SteerGripUse"/>
    /// times the tyres' grip, plus half the peak slip angle the front tyres need for it.
    /// </summary>
    public static float Lock(VehicleSettings s, float speedKmh, float wheelbase)
    {
        var speed = speedKmh / 3.6f;
        if (speed < 1f) return s.MaxSteerAngle;
        var turn = MathF.Atan(wheelbase * s.Grip * Gravity * s.SteerGripUse / (speed * speed)) * (180f / MathF.PI);
        return Math.Clamp(turn + 0.5f * s.PeakSlipAngle, s.MinSteerAngle, s.MaxSteerAngle);
    }

    /// <summary>Gives each front wheel its angle about a turn centre on the rear axle line.</summary>
    public void Apply(VehicleRig rig)
    {
        var angle = Angle;
        var inner = angle;
        var outer = angle;
        if (MathF.Abs(angle) > 1e-4f)
        {
            var radius = rig.Wheelbase / MathF.Tan(MathF.Abs(angle));
            inner = MathF.CopySign(MathF.Atan(rig.Wheelbase / MathF.Max(radius - rig.Track * 0.5f, 0.1f)), angle);
            outer = MathF.CopySign(MathF.Atan(rig.Wheelbase / (radius + rig.Track * 0.5f)), angle);
        }
        foreach (var w in rig.Wheels)
        {
            if (!w.IsFront) { w.SteerAngle = 0f; continue; }
            // Turning right, the right wheel is on the inside.
            var onInside = angle > 0f ? !w.IsLeft : w.IsLeft;
            w.SteerAngle = onInside ? inner : outer;
        }
    }
}
