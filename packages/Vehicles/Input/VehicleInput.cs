namespace Vehicles;

/// <summary>
/// The global input mode. Keyboard and a connected gamepad always drive; the mode says which controls the
/// screens present, and <see cref="Mobile"/> also takes the on-screen controls of <see cref="MobileControls"/>.
/// </summary>
public enum VehicleInput
{
    Keyboard,
    Gamepad,
    Mobile,
}
