namespace Vehicles;

/// <summary>
/// Chooses the gear: −1 reverse, 0 neutral, 1 and up forward. Flat out it changes up near the rev limit; with a
/// lighter foot it changes up earlier, so a car cruising at its top speed sits in a high gear; it changes down
/// when the revs sag, and kicks down a gear when the throttle is floored at low revs. Revs are judged by the road
/// speed, so wheelspin never changes gear, and no change is made that the next step would undo. The brake pressed
/// at or near a standstill engages reverse at once; held on from speed it first stops the car for a moment, so a stop
/// stays a stop. The throttle at or near a standstill (or while rolling back slowly) brings first gear back.
/// </summary>
internal sealed class AutomaticGearbox
{
    /// <summary>How long a brake held on through a stop keeps the car stopped before reverse engages, seconds.</summary>
    private const float ReverseDelay = 0.3f;

    private const float StandstillSpeed = 0.5f;

    /// <summary>Below this speed, metres per second, a fresh press of the brake or the throttle changes direction at once.</summary>
    private const float NearlyStoppedSpeed = 1f;

    /// <summary>Share of the rev limit at which a gentle throttle already changes up.</summary>
    private const float EarlyUpshift = 0.6f;

    private float _shiftLeft;
    private int _shiftTo;
    private float _reverseHeld;
    private bool _brakeWasPressed;

    public int Gear { get; private set; }
    public bool IsShifting => _shiftLeft > 0f;

    public void Reset()
    {
        Gear = 0;
        _shiftLeft = 0f;
        _reverseHeld = 0f;
        _brakeWasPressed = false;
    }

    /// <summary>Ratio of a gear without the final drive; negative for reverse, zero for neutral.</summary>
    public static float Ratio(VehicleSettings s, int gear) =>
        gear < 0 ? -s.ReverseRatio : gear == 0 ? 0f : s.GearRatios[Math.Min(gear, s.GearRatios.Count) - 1];

    /// <summary>
    /// Picks the gear for this step and maps the pedals: in reverse the brake pedal drives and the throttle brakes.
    /// The accelerator comes back scaled by the share of throttle the speed limiter allows in that direction.
    /// </summary>
    public (float Accelerator, float Brake) Step(VehicleSettings s, in PowertrainInput input, float finalDrive, float forwardAllowed, float reverseAllowed, float dt)
    {
        ChooseDirection(input, dt);
        var accelerator = Gear < 0 ? input.Brake * reverseAllowed : input.Throttle * forwardAllowed;
        var brake = Gear < 0 ? input.Throttle : input.Brake;

        if (_shiftLeft > 0f)
        {
            _shiftLeft -= dt;
            if (_shiftLeft <= 0f) Gear = _shiftTo;
        }
        else if (Gear >= 1)
        {
            ChooseForwardGear(s, input, finalDrive, accelerator);
        }
        return (accelerator, brake);
    }

    private void ChooseForwardGear(VehicleSettings s, in PowertrainInput input, float finalDrive, float accelerator)
    {
        var rpm = RoadRpm(s, input, finalDrive, Gear);
        var early = MathF.Min(EarlyUpshift, s.UpshiftRpm);
        var up = (early + (s.UpshiftRpm - early) * Math.Clamp(accelerator, 0f, 1f)) * s.MaxRpm;
        var down = s.DownshiftRpm * s.MaxRpm;
        if (Gear < s.GearRatios.Count && rpm > up && RoadRpm(s, input, finalDrive, Gear + 1) > down * 1.1f)
        {
            Shift(Gear + 1, s.ShiftTime);
            return;
        }
        if (Gear == 1) return;
        var lower = RoadRpm(s, input, finalDrive, Gear - 1);
        var sagging = rpm < down && lower < up * 0.9f;
        var kickdown = accelerator > 0.9f && lower < 0.8f * s.UpshiftRpm * s.MaxRpm;
        if (sagging || kickdown) Shift(Gear - 1, s.ShiftTime * 0.5f);
    }

    private void ChooseDirection(in PowertrainInput input, float dt)
    {
        if (!input.AllowReverse && Gear < 0) Gear = 0;
        var braking = input.AllowReverse && input.Brake > 0.1f && input.Throttle < 0.05f;
        var freshPress = braking && !_brakeWasPressed;
        _brakeWasPressed = braking;
        if (Gear == 0 && input.Throttle > 0.05f) Gear = 1;
        if (Gear >= 0)
        {
            var stopped = input.ForwardSpeed < StandstillSpeed;
            _reverseHeld = braking && stopped ? _reverseHeld + dt : 0f;
            var now = freshPress && input.ForwardSpeed < NearlyStoppedSpeed;
            if (!now && _reverseHeld < ReverseDelay) return;
            Gear = -1;
            _reverseHeld = 0f;
            _shiftLeft = 0f;
        }
        else if (input.Throttle > 0.1f && input.ForwardSpeed > -NearlyStoppedSpeed)
        {
            Gear = 1;
        }
    }

    private void Shift(int gear, float time)
    {
        _shiftTo = gear;
        _shiftLeft = time;
        if (time <= 0f) Gear = gear;
    }

    private static float RoadRpm(VehicleSettings s, in PowertrainInput input, float finalDrive, int gear) =>
        MathF.Abs(input.ForwardSpeed) / input.WheelRadius * Ratio(s, gear) * finalDrive * (60f / MathF.Tau);
}
