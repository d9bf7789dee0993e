/*
 * Checks repeated tweens: endless and counted ping-pongs, counted and endless loops, and a frame
 * that spans several legs. Values arrive through callbacks as a HeadlessHost runs frames, by
 * default 1/60 s long, so a 0.5 s leg takes 30. Completion may fire only once, after the last
 * repetition.
 */
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not share this owner.
    /// </summary>
    private readonly object _owner = new();

    [Fact]
    public void A_ping_pong_tween_bounces_between_its_ends_without_end()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completed = false;
        var handle = Tween.Value(_owner, 1f, 1.3f, 0.5f, v => value = v)
            .SetPingPong()
            .OnComplete(() => completed = true);

        // The middle, 1.15, is the same in both directions; odd legs end at 1.3 and even ones at
        // 1. Exact end checks over 40 legs would reveal timing drift.
        for (var leg = 1; leg <= 40; leg++)
        {
            host.RunFrames(15);
            Assert.Equal(1.15f, value, 1e-4f);
            host.RunFrames(15);
            Assert.Equal(leg % 2 == 1 ? 1.3f : 1f, value);
        }

        Assert.True(handle.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_ping_pong_with_round_trips_ends_back_at_the_start()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completions = 0;
        Tween.Value(_owner, 0f, 1f, 0.5f, v => value = v)
            .SetPingPong(2)
            .SetEase(EaseType.OutCubic)
            .OnComplete(() => completions++);

        host.RunFrames(90);
        Assert.Equal(1f, value);
        Assert.Equal(0, completions);

        host.RunFrames(30);
        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_looping_tween_restarts_from_the_start_the_given_number_of_times()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var restarts = 0;
        var completions = 0;
        // A falling value marks a restart. Three passes have two restarts between them, and frame
        // 75 is halfway through the third.
        Tween.Value(_owner, 0f, 1f, 0.5f, v =>
            {
                if (v < value) restarts++;
                value = v;
            })
            .SetLoops(3)
            .OnComplete(() => completions++);

        host.RunFrames(75);
        Assert.Equal(0.5f, value, 1e-4f);
        Assert.Equal(2, restarts);
        Assert.Equal(0, completions);

        host.RunFrames(15);
        Assert.Equal(1f, value);
        Assert.Equal(1, completions);
        // Frames after the completion must not start a fourth pass.
        host.RunFrames(60);
        Assert.Equal(2, restarts);
    }

    [Fact]
    public void Endless_loops_keep_going()
    {
        using var host = new HeadlessHost();
        var handle = Tween.Value(_owner, 0f, 1f, 0.1f, _ => { }).SetLoops(Tween.Endless);

        // 30 s hold about 300 passes of 0.1 s.
        host.RunSeconds(30f);

        Assert.True(handle.IsActive);
    }

    [Fact]
    public void A_frame_longer_than_several_legs_keeps_the_ping_pong_in_step()
    {
        // The step is longer than a leg, so time left over at a turn has to carry into the next
        // leg instead of being dropped.
        using var host = new HeadlessHost(frameStep: 0.25f);
        var value = 0f;
        Tween.Value(_owner, 0f, 1f, 0.1f, v => value = v).SetPingPong();

        host.RunFrames(1);

        // 0.25 s is two whole legs and half of the third, which goes forward again.
        Assert.Equal(0.5f, value, 1e-4f);
    }
}
