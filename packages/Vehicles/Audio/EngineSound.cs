namespace Vehicles;

/// <summary>
/// The engine's pitch and volume from its revs and load and the car's five sound values: the pitch runs from
/// the minimum at idle to the maximum at the rev limit; the volume starts at the idle volume and, as the revs
/// rise, moves to between the minimum (throttle closed) and the maximum (wide open).
/// </summary>
public static class EngineSound
{
    /// <summary>Revs as a share of the range from idle to the rev limit.</summary>
    public static float RevShare(float rpm, float idleRpm, float maxRpm) =>
        maxRpm > idleRpm ? Math.Clamp((rpm - idleRpm) / (maxRpm - idleRpm), 0f, 1f) : 0f;

    public static float Pitch(float revShare, float minPitch, float maxPitch) =>
        minPitch + (maxPitch - minPitch) * Math.Clamp(revShare, 0f, 1f);

    public static float Volume(float revShare, float load, float idleVolume, float minVolume, float maxVolume)
    {
        var driving = minVolume + (maxVolume - minVolume) * Math.Clamp(load, 0f, 1f);
        var offIdle = MathF.Min(1f, Math.Clamp(revShare, 0f, 1f) * 4f);
        return Math.Clamp(idleVolume + (driving - idleVolume) * offIdle, 0f, 1f);
    }
}
