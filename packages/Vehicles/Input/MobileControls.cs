namespace Vehicles;

/// <summary>
/// What the on-screen steering, gas, brake and handbrake buttons hold right now. The screens write these
/// while their buttons are pressed (by touch or mouse); cars read them in the <see cref="VehicleInput.Mobile"/> mode.
/// </summary>
public static class MobileControls
{
    private static float _steer;
    private static float _gas;
    private static float _brake;

    /// <summary>−1 full left to 1 full right.</summary>
    public static float Steer { get => _steer; set => _steer = Math.Clamp(value, -1f, 1f); }

    /// <summary>0 to 1.</summary>
    public static float Gas { get => _gas; set => _gas = Math.Clamp(value, 0f, 1f); }

    /// <summary>0 to 1; held at a standstill it engages reverse, as the brake key does.</summary>
    public static float Brake { get => _brake; set => _brake = Math.Clamp(value, 0f, 1f); }

    public static bool Handbrake { get; set; }

    /// <summary>Lets go of every button (a screen that hides its controls calls this so no button stays held).</summary>
    public static void Release()
    {
        _steer = _gas = _brake = 0f;
        Handbrake = false;
    }
}
