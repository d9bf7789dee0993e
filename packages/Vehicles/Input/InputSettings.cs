using Platform;

namespace Vehicles;

/// <summary>Input settings shared by every car, kept across scenes.</summary>
public static class InputSettings
{
    private static readonly HostLocal<Settings> State = new(static () => new Settings());

    public static VehicleInput Mode
    {
        get => State.Value.Mode;
        set
        {
            var s = State.Value;
            if (s.Mode == value) return;
            s.Mode = value;
            s.ModeChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="Mode"/> changes (the screens show or hide their on-screen controls).</summary>
    public static event Action<VehicleInput>? ModeChanged
    {
        add => State.Value.ModeChanged += value;
        remove => State.Value.ModeChanged -= value;
    }

    /// <summary>Back to the keyboard mode with released on-screen controls.</summary>
    public static void Reset()
    {
        Mode = VehicleInput.Keyboard;
        MobileControls.Release();
    }

    private sealed class Settings
    {
        public VehicleInput Mode = VehicleInput.Keyboard;
        public Action<VehicleInput>? ModeChanged;
    }
}
