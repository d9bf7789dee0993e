/*
 * Carries the scale, 1 or 0 from GameTimeScaleSystem, that TimeScaleSystem writes to
 * Time.TimeScale.
 */
namespace Velmora.GameTime;

public struct TimeScaleSetEvent
{
    public float Value;

    public TimeScaleSetEvent(float value) => Value = value;
}
