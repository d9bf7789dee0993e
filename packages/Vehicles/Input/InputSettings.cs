namespace Vehicles;

/// <summary>Input settings shared by every car, kept across scenes.</summary>
public static class InputSettings
{
    private static VehicleInput _mode = VehicleInput.Keyboard;

    public static VehicleInput Mode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            ModeChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="Mode"/> changes (the screens show or hide their on-screen controls).</summary>
    public static event Action<VehicleInput>? ModeChanged;

    /// <summary>Back to the keyboard mode with released on-screen controls.</summary>
    public static void Reset()
    {
        Mode = VehicleInput.Keyboard;
        MobileControls.Release();
    }
}
