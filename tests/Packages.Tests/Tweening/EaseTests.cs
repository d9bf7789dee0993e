/*
 * Pins down the numeric shape of the curves behind Ease.Evaluate, with no host or running tween
 * involved. Tables built from EaseType feed the theories, which check end points, midpoints,
 * clamping, symmetry and monotonic rise. The facts cover curves that leave the plain 0 to 1 path,
 * using Max and Min to sample their extremes. A new EaseType member needs a row in Midpoints, and
 * belongs in the Monotonic or InOutTypes lists only if it has that property.
 */
using Tweening;

namespace Packages.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Curves that rise without turning back. Bounce, back, elastic, spring, shake and punch are
    /// left out because they reverse somewhere on the way.
    /// </summary>
    private static readonly EaseType[] Monotonic =
    [
        EaseType.Linear,
        EaseType.InQuad, EaseType.OutQuad, EaseType.InOutQuad,
        EaseType.InCubic, EaseType.OutCubic, EaseType.InOutCubic,
        EaseType.InQuart, EaseType.OutQuart, EaseType.InOutQuart,
        EaseType.InQuint, EaseType.OutQuint, EaseType.InOutQuint,
        EaseType.InSine, EaseType.OutSine, EaseType.InOutSine,
        EaseType.InExpo, EaseType.OutExpo, EaseType.InOutExpo,
        EaseType.InCirc, EaseType.OutCirc, EaseType.InOutCirc,
    ];

    /// <summary>
    /// Expected value at t = 0.5. The power curves follow directly: InCubic is 0.5³ = 0.125 and
    /// OutCubic is its mirror, 1 - 0.125 = 0.875. InBack and InElastic are already below zero here,
    /// and their Out forms are above one by the same amount.
    /// </summary>
    public static TheoryData<EaseType, float> Midpoints => new()
    {
        { EaseType.Linear, 0.5f },
        { EaseType.InQuad, 0.25f }, { EaseType.OutQuad, 0.75f }, { EaseType.InOutQuad, 0.5f },
        { EaseType.InCubic, 0.125f }, { EaseType.OutCubic, 0.875f }, { EaseType.InOutCubic, 0.5f },
        { EaseType.InQuart, 0.0625f }, { EaseType.OutQuart, 0.9375f }, { EaseType.InOutQuart, 0.5f },
        { EaseType.InQuint, 0.03125f }, { EaseType.OutQuint, 0.96875f }, { EaseType.InOutQuint, 0.5f },
        { EaseType.InSine, 0.2928932f }, { EaseType.OutSine, 0.7071068f }, { EaseType.InOutSine, 0.5f },
        { EaseType.InExpo, 0.03125f }, { EaseType.OutExpo, 0.96875f }, { EaseType.InOutExpo, 0.5f },
        { EaseType.InCirc, 0.1339746f }, { EaseType.OutCirc, 0.8660254f }, { EaseType.InOutCirc, 0.5f },
        { EaseType.InBounce, 0.234375f }, { EaseType.OutBounce, 0.765625f }, { EaseType.InOutBounce, 0.5f },
        { EaseType.InBack, -0.0876975f }, { EaseType.OutBack, 1.0876975f }, { EaseType.InOutBack, 0.5f },
        { EaseType.InElastic, -0.015625f }, { EaseType.OutElastic, 1.015625f }, { EaseType.InOutElastic, 0.5f },
        { EaseType.Spring, 1.0510158f },
        { EaseType.Shake, 0f },
        { EaseType.Punch, 0f },
    };

    public static TheoryData<EaseType> InOutTypes => new(
        EaseType.InOutQuad, EaseType.InOutCubic, EaseType.InOutQuart, EaseType.InOutQuint, EaseType.InOutSine,
        EaseType.InOutExpo, EaseType.InOutCirc, EaseType.InOutBounce, EaseType.InOutBack, EaseType.InOutElastic);

    public static TheoryData<EaseType> MonotonicTypes => new(Monotonic);

    public static TheoryData<EaseType> AllTypes => new(Enum.GetValues<EaseType>());

    [Fact]
    public void The_table_covers_every_curve()
    {
        // Adding an enum member without a midpoint row fails here, so a new curve cannot slip past
        // the theory below.
        Assert.Equal(Enum.GetValues<EaseType>().Length, Midpoints.Count);
    }

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Curves_start_at_zero_pass_their_midpoint_and_land_exactly_on_their_end(EaseType type, float atHalf)
    {
        // Shake and Punch are swings around the start, so they finish at 0 where the other curves
        // finish at 1.
        var end = type is EaseType.Shake or EaseType.Punch ? 0f : 1f;

        Assert.Equal(0f, Ease.Evaluate(type, 0f));
        Assert.Equal(atHalf, Ease.Evaluate(type, 0.5f), 1e-5f);
        // The end is compared without a tolerance, unlike the midpoint, because tweens rely on it
        // to land exactly on their target value.
        Assert.Equal(end, Ease.Evaluate(type, 1f));
        Assert.Equal(end, Ease.EndValue(type));
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Progress_outside_the_range_is_clamped(EaseType type)
    {
        Assert.Equal(0f, Ease.Evaluate(type, -0.5f));
        // NaN fails both t < 0 and t > 1, so a clamp made of those two tests would let it through;
        // it has to count as the start.
        Assert.Equal(0f, Ease.Evaluate(type, float.NaN));
        Assert.Equal(Ease.EndValue(type), Ease.Evaluate(type, 3f));
    }

    /// <summary>
    /// Point symmetry means f(t) + f(1 - t) = 1. InOutQuad at 0.25 gives 0.125 and at 0.75 gives
    /// 0.875, which add up to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(InOutTypes))]
    public void In_out_curves_are_point_symmetric_about_the_middle(EaseType type)
    {
        for (var i = 0; i <= 100; i++)
        {
            var t = i / 100f;
            Assert.Equal(1f, Ease.Evaluate(type, t) + Ease.Evaluate(type, 1f - t), 1e-5f);
        }
    }

    [Theory]
    [MemberData(nameof(MonotonicTypes))]
    public void Plain_curves_never_go_back_and_stay_within_the_range(EaseType type)
    {
        // Starting from 0 makes the first sample, at 0.001, prove that the curve does not dip
        // below its start.
        var previous = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var value = Ease.Evaluate(type, i / 1000f);
            Assert.True(value >= previous, $"{type} went back at {i / 1000f}: {value} < {previous}");
            Assert.InRange(value, 0f, 1f);
            previous = value;
        }
    }

    [Fact]
    public void Back_curves_overshoot_on_their_easing_side()
    {
        Assert.True(Min(EaseType.InBack) < -0.09f);
        Assert.True(Max(EaseType.OutBack) > 1.09f);
        Assert.True(Min(EaseType.InOutBack) < -0.09f);
        Assert.True(Max(EaseType.InOutBack) > 1.09f);
    }

    [Fact]
    public void Bounce_curves_stay_within_the_range_and_touch_the_end_on_each_bounce()
    {
        Assert.Equal(1f, Max(EaseType.OutBounce), 1e-3f);
        Assert.Equal(0f, Min(EaseType.OutBounce));
        Assert.Equal(0f, Min(EaseType.InBounce));
        // OutBounce reaches the end value at 1/2.75 and 2/2.75, the moments of impact. Between
        // them it sinks to about 0.75 at 1.5/2.75, hence the 0.76 bound below.
        Assert.Equal(1f, Ease.Evaluate(EaseType.OutBounce, 1f / 2.75f), 1e-4f);
        Assert.Equal(1f, Ease.Evaluate(EaseType.OutBounce, 2f / 2.75f), 1e-4f);
        Assert.True(Ease.Evaluate(EaseType.OutBounce, 1.5f / 2.75f) < 0.76f);
    }

    [Fact]
    public void Elastic_and_spring_curves_swing_past_the_end()
    {
        Assert.True(Max(EaseType.OutElastic) > 1.3f);
        Assert.True(Min(EaseType.InElastic) < -0.3f);
        Assert.True(Max(EaseType.Spring) > 1.05f);
    }

    [Theory]
    [InlineData(EaseType.Punch)]
    [InlineData(EaseType.Shake)]
    public void Punch_and_shake_swing_out_both_ways_and_come_back_to_the_start(EaseType type)
    {
        // Both directions are needed: a curve that only rose and fell back would pass the peak
        // check but fail the one for the lowest value.
        Assert.True(Max(type) > 0.9f, $"{type} barely moves: peak {Max(type)}");
        Assert.True(Min(type) < -0.4f, $"{type} never swings back: lowest {Min(type)}");
        Assert.Equal(0f, Ease.Evaluate(type, 1f));
        Assert.True(MathF.Abs(Ease.Evaluate(type, 0.98f)) < 0.05f, "the swing fades out before the end");
    }

    [Fact]
    public void The_first_swing_of_a_punch_reaches_the_end_value()
    {
        Assert.Equal(1f, Max(EaseType.Punch), 0.03f);
    }

    /// <summary>
    /// Samples 2001 evenly spaced points including both ends, so a peak between two samples comes
    /// out slightly low; callers compare with a tolerance or a loose bound. MathF.Max passes NaN
    /// on, so a curve that yields NaN fails those comparisons.
    /// </summary>
    private static float Max(EaseType type)
    {
        var max = float.MinValue;
        for (var i = 0; i <= 2000; i++) max = MathF.Max(max, Ease.Evaluate(type, i / 2000f));
        return max;
    }

    private static float Min(EaseType type)
    {
        var min = float.MaxValue;
        for (var i = 0; i <= 2000; i++) min = MathF.Min(min, Ease.Evaluate(type, i / 2000f));
        return min;
    }
}
