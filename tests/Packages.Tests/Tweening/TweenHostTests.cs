/*
 * Checks how tweens are tied to the current HeadlessHost: creating a new host drops the tweens of
 * the old one, frames step a tween once, and starting without a host throws.
 */
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

public class TweenHostTests
{
    [Fact]
    public void A_new_host_drops_the_tweens_of_the_old_one()
    {
        // The old host is not disposed here, so creating its successor must be enough to drop the
        // tween.
        var old = new HeadlessHost();
        var writes = 0;
        var completions = 0;
        var handle = Tween.Value(new object(), 0f, 1f, 1f, _ => writes++).OnComplete(() => completions++);
        old.RunFrames(10);

        using var host = new HeadlessHost();
        host.RunFrames(120);

        Assert.False(handle.IsActive);
        // One write per frame for 10 frames; starting the tween writes nothing.
        Assert.Equal(10, writes);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Tweens_on_a_new_host_step_exactly_once_per_frame()
    {
        new HeadlessHost().RunFrames(1);
        Tween.Value(new object(), 0f, 1f, 1f, _ => { });
        using var host = new HeadlessHost();
        var value = 0f;
        var done = false;
        // These finish after 6 frames, while the long tween is still running. A double step per
        // frame would put that one at 1 instead of 0.5 after 30 frames.
        for (var i = 0; i < 5; i++) Tween.Value(new object(), 0f, 1f, 0.1f, _ => { });
        Tween.Value(new object(), 0f, 1f, 1f, v => value = v).OnComplete(() => done = true);

        host.RunFrames(30);
        Assert.Equal(0.5f, value, 1e-4f);
        host.RunFrames(30);
        Assert.True(done);
    }

    [Fact]
    public void Starting_a_tween_with_no_host_running_is_refused()
    {
        new HeadlessHost().Dispose();

        var error = Assert.Throws<InvalidOperationException>(() => Tween.Value(new object(), 0f, 1f, 0.5f, _ => { }));

        Assert.Contains("host", error.Message);
    }
}
