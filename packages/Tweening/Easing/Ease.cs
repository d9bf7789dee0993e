/*
 * Turns the linear progress of a tween leg into eased progress, keeping no state between calls.
 * Evaluate settles both ends first and only then picks a formula, so the formulas see progress
 * strictly between 0 and 1 and need not land on the ends themselves. TweenCore calls it on each
 * shown step and hands the result to Apply; on a backward leg it passes the progress reversed, so
 * the same curve is retraced.
 */
namespace Tweening;

/// <summary>
/// Ease curves: progress 0 to 1 in, eased progress out. The classic curves follow Robert Penner's
/// formulas; every curve is exactly 0 at the start and exactly its end value (1, or 0 for
/// <see cref="EaseType.Shake"/> and <see cref="EaseType.Punch"/>) at the end, so tweens land exactly.
/// </summary>
public static partial class Ease
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Makes the back curves overshoot by about 10%: OutBack peaks near 1.10 at t = 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves each part's output, so it needs the larger factor, about 2.595, to
    /// overshoot by the same 10%.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = ElasticPeriod * 1.5f;

    /// <summary>The eased progress at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(EaseType type, float t)
    {
        // The negated test also catches NaN, which would fail a plain t <= 0 check and reach the
        // formulas.
        if (!(t > 0f)) return 0f;
        // Returned directly because some formulas stop short: OutExpo at 1 would give 1 - 2^-10,
        // about 0.999.
        if (t >= 1f) return EndValue(type);
        return type switch
        {
            EaseType.InQuad => t * t,
            EaseType.OutQuad => OutPower(t, 2),
            EaseType.InOutQuad => InOutPower(t, 2),
            EaseType.InCubic => t * t * t,
            EaseType.OutCubic => OutPower(t, 3),
            EaseType.InOutCubic => InOutPower(t, 3),
            EaseType.InQuart => t * t * t * t,
            EaseType.OutQuart => OutPower(t, 4),
            EaseType.InOutQuart => InOutPower(t, 4),
            EaseType.InQuint => t * t * t * t * t,
            EaseType.OutQuint => OutPower(t, 5),
            EaseType.InOutQuint => InOutPower(t, 5),
            EaseType.InSine => 1f - MathF.Cos(t * HalfPi),
            EaseType.OutSine => MathF.Sin(t * HalfPi),
            EaseType.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            EaseType.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            EaseType.InCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseType.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f) / 2f,
            EaseType.InBounce => 1f - OutBounce(1f - t),
            EaseType.OutBounce => OutBounce(t),
            EaseType.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            EaseType.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            EaseType.OutBack => OutBack(t),
            EaseType.InOutBack => InOutBack(t),
            EaseType.InElastic => InElastic(t),
            EaseType.OutElastic => OutElastic(t),
            EaseType.InOutElastic => InOutElastic(t),
            EaseType.Spring => Spring(t),
            EaseType.Shake => Shake(t),
            EaseType.Punch => Punch(t),
            _ => t,
        };
    }

    /// <summary>Where the curve ends: 1 for curves that travel to the end value, 0 for those that return to the start.</summary>
    public static float EndValue(EaseType type) => type is EaseType.Shake or EaseType.Punch ? 0f : 1f;

    private static float OutPower(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5: for power 3, 4 * 0.125 = 0.5 and 1 -
    /// 1/2 = 0.5.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Expects a power of at least 1; anything lower returns x unchanged.
    /// </summary>
    private static float Pow(float x, int power)
    {
        var result = x;
        for (var i = 1; i < power; i++) result *= x;
        return result;
    }

    /// <summary>
    /// Four arcs of one parabola. As n equals d squared, the first reaches 1 at t = 1/d. The second
    /// spans 0.5/d to each side of its lowest point and so rises 0.25, hence the base 0.75; the
    /// later bases follow likewise from half widths 0.25/d and 0.125/d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float OutBack(float t)
    {
        var u = t - 1f;
        return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
    }

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, where rise is 1 and fall is -1, whatever s is.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float s = BackInOutOvershoot;
        if (t < 0.5f)
        {
            var rise = 2f * t;
            return rise * rise * ((s + 1f) * rise - s) / 2f;
        }
        var fall = 2f * t - 2f;
        return (fall * fall * ((s + 1f) * fall + s) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        // A quarter period puts the sine at -1 when t is 1, so the negated product ends at 1.
        const float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        // Here the quarter period puts the sine at -1 when t is 0, so the curve starts at -1 + 1 =
        // 0.
        const float shift = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * 2f * MathF.PI / ElasticPeriod) + 1f;
    }

    private static float InOutElastic(float t)
    {
        const float shift = ElasticInOutPeriod / 4f;
        // Runs from -1 to 1; at 0 the wave is -1 and both branches give 0.5, so they join.
        var u = 2f * t - 1f;
        var wave = MathF.Sin((u - shift) * 2f * MathF.PI / ElasticInOutPeriod);
        return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }
}
