using Platform;

namespace Vehicles;

/// <summary>
/// What the on-screen steering, gas, brake and handbrake buttons hold right now. The screens write these
/// while their buttons are pressed (by touch or mouse); cars read them in the <see cref="VehicleInput.Mobile"/> mode.
/// </summary>
public static class MobileControls
{
    private static readonly HostLocal<Held> State = new(static () => new Held());

    /// <summary>−1 full left to 1 full right.</summary>
    public static float Steer { get => State.Value.Steer; set => State.Value.Steer = Math.Clamp(value, -1f, 1f); }

    /// <summary>0 to 1.</summary>
    public static float Gas { get => State.Value.Gas; set => State.Value.Gas = Math.Clamp(value, 0f, 1f); }

    /// <summary>0 to 1; held at a standstill it engages reverse, as the brake key does.</summary>
    public static float Brake { get => State.Value.Brake; set => State.Value.Brake = Math.Clamp(value, 0f, 1f); }

    public static bool Handbrake { get => State.Value.Handbrake; set => State.Value.Handbrake = value; }

    /// <summary>Lets go of every button (a screen that hides its controls calls this so no button stays held).</summary>
    public static void Release()
    {
        var held = State.Value;
        held.Steer = held.Gas = held.Brake = 0f;
        held.Handbrake = false;
    }

    private sealed class Held
    {
        public float Steer;
        public float Gas;
        public float Brake;
        public bool Handbrake;
    }
}
