namespace Tweening;

public static partial class Ease
{
    /// <summary>Speeds past the end, then settles on it with shrinking swings.</summary>
    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    /// <summary>Four full swings to either side of the start, fading out linearly.</summary>
    private static float Shake(float t) => MathF.Sin(8f * MathF.PI * t) * (1f - t);

    /// <summary>
    /// Three swings that fade with the cube of the remaining time; the envelope is scaled so the
    /// first swing, at a twelfth of the way, reaches the end value.
    /// </summary>
    private static float Punch(float t)
    {
        var envelope = 12f / 11f * (1f - t);
        return MathF.Sin(6f * MathF.PI * t) * envelope * envelope * envelope;
    }
}
