/*
 * Checks the timing of value tweens by running a headless host a counted number of frames and
 * looking at what the tween's setter wrote. Each test creates the host first, starts its tweens
 * through Tween.Value, steps the frames and then reads captured locals, so the frame counts carry
 * the meaning. Where no step is given, the expected values rest on 60 frames to the second.
 * Time.TimeScale is shared static state that two of the tests change while their host is running.
 */
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share an owner.
    /// </summary>
    private readonly object _owner = new();

    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(2.5f, 1f / 60f)]
    [InlineData(0.5f, 1f / 30f)]
    [InlineData(0.3f, 0.1f)]
    public void A_tween_lands_exactly_on_its_end_value_at_its_duration_and_completes_once(float duration, float frameStep)
    {
        using var host = new HeadlessHost(frameStep);
        // Rounding matters because the float quotient may fall just under a whole number, and a
        // plain cast would then drop a frame. The cases give 60, 150, 15 and 3 frames.
        var frames = (int)MathF.Round(duration / frameStep);
        var value = 0f;
        var completions = 0;
        var handle = Tween.Value(_owner, 3f, 10.7f, duration, v => value = v).OnComplete(() => completions++);

        host.RunFrames(frames - 1);
        Assert.True(value < 10.7f);
        Assert.Equal(0, completions);
        Assert.True(handle.IsActive);

        host.RunFrames(1);
        Assert.Equal(10.7f, value);
        Assert.Equal(1, completions);
        Assert.False(handle.IsActive);

        // Running the whole duration again would expose a second completion.
        host.RunFrames(frames);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_linear_tween_is_halfway_at_half_its_duration_and_an_eased_one_follows_its_curve()
    {
        using var host = new HeadlessHost();
        float linear = 0f, eased = 0f;
        Tween.Value(_owner, 0f, 10f, 1f, v => linear = v);
        Tween.Value(_owner, 0f, 10f, 1f, v => eased = v).SetEase(EaseType.OutQuad);

        // Thirty frames are half of the one second. OutQuad gives 1 - (1 - 0.5)² = 0.75 there,
        // hence 7.5 against the linear 5.
        host.RunFrames(30);

        Assert.Equal(5f, linear, 1e-4f);
        Assert.Equal(7.5f, eased, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var writes = 0;
        var completions = 0;
        Tween.Value(_owner, () => value, v => { value = v; writes++; }, 10f, 1f)
            .SetDelay(0.5f)
            .OnComplete(() => completions++);

        host.RunFrames(29);
        Assert.Equal(0, writes);
        // Changed one frame before the delay ends, to prove that the getter is read when the tween
        // starts and not when it is created.
        value = 4f;

        // Frames 30 to 60 finish the 0.5 s delay and play half the tween: 4 + (10 - 4) * 0.5 = 7.
        host.RunFrames(31);
        Assert.Equal(7f, value, 1e-4f);

        host.RunFrames(29);
        Assert.Equal(0, completions);
        host.RunFrames(1);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void At_time_scale_zero_a_scaled_tween_is_frozen_while_an_unscaled_one_runs()
    {
        using var host = new HeadlessHost();
        float scaled = 0f, unscaled = 0f;
        var scaledHandle = Tween.Value(_owner, 0f, 1f, 1f, v => scaled = v);
        var unscaledHandle = Tween.Value(_owner, 0f, 1f, 1f, v => unscaled = v).SetIgnoreTimeScale(true);
        host.RunFrames(15);
        Time.TimeScale = 0f;

        host.RunFrames(45);

        Assert.Equal(0.25f, scaled, 1e-4f);
        Assert.True(scaledHandle.IsActive);
        Assert.Equal(1f, unscaled);
        Assert.False(unscaledHandle.IsActive);

        // The scaled tween stopped at 0.25 after 15 frames. Its remaining 0.75 s takes 1.5 s at
        // half speed, which is 90 frames.
        Time.TimeScale = 0.5f;
        host.RunFrames(90);
        Assert.Equal(1f, scaled);
        Assert.False(scaledHandle.IsActive);
    }

    [Fact]
    public void An_unscaled_delay_also_runs_while_time_stands_still()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        Time.TimeScale = 0f;
        Tween.Value(_owner, 0f, 1f, 0.5f, v => value = v).SetDelay(0.5f).SetIgnoreTimeScale();

        // Sixty frames cover the 0.5 s delay and the 0.5 s tween, so both must ignore the time
        // scale.
        host.RunFrames(60);

        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_tween_without_duration_jumps_to_its_end_on_the_next_step()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completions = 0;
        Tween.Value(_owner, 0f, 5f, 0f, v => value = v).OnComplete(() => completions++);
        Assert.Equal(0f, value);

        host.RunFrames(1);

        Assert.Equal(5f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_update_callback_runs_once_per_step_after_the_value_is_written()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var seen = new List<float>();
        Tween.Value(_owner, 0f, 1f, 0.1f, v => value = v).OnUpdate(() => seen.Add(value));

        // Twice the six frames that 0.1 s needs, so callbacks after completion would raise the
        // count.
        host.RunFrames(12);

        Assert.Equal(6, seen.Count);
        Assert.Equal(1f, seen[^1]);
        // The first callback already sees the first frame's value, one sixth, which shows that the
        // setter ran before it.
        Assert.Equal(1f / 6f, seen[0], 1e-4f);
    }
}
