using Platform;

namespace Vehicles;

/// <summary>
/// Reads the player's controls: arrows or WASD and Space on the keyboard; left stick, triggers and the south
/// button on a gamepad; and the on-screen controls in the mobile mode. The strongest of them wins.
/// </summary>
public static class PlayerControls
{
    private const float StickDeadZone = 0.15f;

    // The triggers learn how the host's gamepad reports them, so each host keeps its own.
    private static readonly HostLocal<Triggers> State = new(static () => new Triggers());

    public static DriverInput Read()
    {
        var throttle = Held(Key.W, Key.Up) ? 1f : 0f;
        var brake = Held(Key.S, Key.Down) ? 1f : 0f;
        var steer = (Held(Key.D, Key.Right) ? 1f : 0f) - (Held(Key.A, Key.Left) ? 1f : 0f);
        var handbrake = Input.IsHeld(Key.Space);

        if (Input.GamepadConnected)
        {
            var triggers = State.Value;
            throttle = MathF.Max(throttle, triggers.Gas.Read());
            brake = MathF.Max(brake, triggers.Brake.Read());
            steer = Stronger(steer, DeadZone(Input.Axis(GamepadAxis.LeftX)));
            handbrake |= Input.IsHeld(GamepadButton.South);
        }

        if (InputSettings.Mode == VehicleInput.Mobile)
        {
            throttle = MathF.Max(throttle, MobileControls.Gas);
            brake = MathF.Max(brake, MobileControls.Brake);
            steer = Stronger(steer, MobileControls.Steer);
            handbrake |= MobileControls.Handbrake;
        }

        return new DriverInput(throttle, brake, Math.Clamp(steer, -1f, 1f), handbrake);
    }

    private static bool Held(Key a, Key b) => Input.IsHeld(a) || Input.IsHeld(b);

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float DeadZone(float value)
    {
        var size = MathF.Abs(value);
        return size <= StickDeadZone ? 0f : MathF.CopySign((size - StickDeadZone) / (1f - StickDeadZone), value);
    }

    private sealed class Triggers
    {
        public readonly GamepadTrigger Gas = new(GamepadAxis.RightTrigger);
        public readonly GamepadTrigger Brake = new(GamepadAxis.LeftTrigger);
    }
}
