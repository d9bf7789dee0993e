using Platform;

namespace Vehicles;

/// <summary>
/// A trigger as a pedal 0 to 1. Most pads report a released trigger as −1 and a pressed one as 1, some use 0
/// to 1, and many read 0 until first touched; so the trigger counts as 0 to 1 until it has once gone negative.
/// </summary>
internal sealed class GamepadTrigger(GamepadAxis axis)
{
    private bool _signed;

    public float Read()
    {
        var value = Input.Axis(axis);
        if (value < -0.5f) _signed = true;
        return Math.Clamp(_signed ? (value + 1f) * 0.5f : value, 0f, 1f);
    }
}
