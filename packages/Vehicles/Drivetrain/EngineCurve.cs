namespace Vehicles;

/// <summary>Engine torque against revs: about 80 % at idle, full at the peak-torque revs, 70 % at the rev limit.</summary>
internal static class EngineCurve
{
    public static float Share(float rpm, float peakRpm, float maxRpm)
    {
        var x = Math.Clamp(rpm / maxRpm, 0f, 1f);
        var peak = Math.Clamp(peakRpm / maxRpm, 0.1f, 0.95f);
        if (x <= peak)
        {
            var below = (peak - x) / peak;
            return 1f - 0.38f * below * below;
        }
        var above = (x - peak) / (1f - peak);
        return 1f - 0.3f * above * above;
    }
}
