/*
 * Checks how delays armed through DoActionWithDelay are counted down, fired, pooled and dropped,
 * by stepping a started world's frames by hand. The armed actions write to a journal that keeps
 * the text and the frame, so a test can compare both the order and the moment of firing. xUnit
 * makes a new instance, and so a new world and journal, for each test. Tests that depend on the
 * pool's contents first run the host until its preload is complete.
 */
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Timers;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Started();
    private readonly Journal _journal = new();

    public void Dispose()
    {
        // Runs even when an assertion has failed, so the scale of 0 set by the scaled-timer test
        // doesn't outlive it.
        Platform.Time.TimeScale = 1f;
        _world.Dispose();
    }

    [Fact]
    public void A_delay_fires_in_the_first_frame_whose_steps_reach_it()
    {
        _world.Host.FrameStep = 0.1f;
        this.DoActionWithDelay(() => _journal.Write("fired"), 0.25f);

        // Two steps reach 0.2 s, short of 0.25; the third reaches 0.3 and fires. The five frames
        // after that show that a delay fires only once.
        _world.RunFrames(2);
        Assert.Empty(_journal.Lines());
        _world.RunFrames(1);
        Assert.Equal(["fired"], _journal.Lines());
        _world.RunFrames(5);
        Assert.Single(_journal.Lines());
    }

    [Fact]
    public void Actions_with_the_same_delay_run_in_the_frame_they_are_due_in_the_order_they_were_armed()
    {
        this.DoActionWithDelay(() => _journal.Write("first"), 0.05f);
        this.DoActionWithDelay(() => _journal.Write("second"), 0.05f);
        this.DoActionWithDelay(() => _journal.Write("third"), 0.05f);

        _world.RunFrames(10);

        Assert.Equal(["first", "second", "third"], _journal.Lines());
        // One distinct frame shows that the three fired together and weren't spread over
        // successive frames.
        Assert.Single(_journal.Entries.Select(e => e.Frame).Distinct());
    }

    [Fact]
    public void A_scaled_timer_stands_still_at_time_scale_zero_while_an_unscaled_one_fires_on_time()
    {
        Platform.Time.TimeScale = 0f;
        this.DoActionWithDelay(() => _journal.Write("scaled"), 0.5f);
        this.DoActionWithDelay(() => _journal.Write("unscaled"), 0.5f, ignoreTimescale: true);

        _world.Host.RunSeconds(2f);
        Assert.Equal(["unscaled"], _journal.Lines());

        Platform.Time.TimeScale = 1f;
        // The scaled timer still has its full 0.5 s to go, because the two seconds at scale 0
        // added nothing to it.
        _world.Host.RunSeconds(0.6f);
        Assert.Equal(["unscaled", "scaled"], _journal.Lines());
    }

    [Fact]
    public void A_timer_armed_by_an_action_is_counted_in_the_same_walk()
    {
        this.DoActionWithDelay(() =>
        {
            _journal.Write("outer");
            // Armed while the updater is walking its timers, so the walk has to reach entries
            // added under way for both to land in one frame.
            this.DoActionWithDelay(() => _journal.Write("inner"), 0f);
        }, 0f);

        _world.RunFrames(1);

        Assert.Equal(["outer", "inner"], _journal.Lines());
        Assert.Equal(_journal.FrameOf("outer"), _journal.FrameOf("inner"));
    }

    [Fact]
    public void A_delay_shorter_than_a_frame_that_re_arms_itself_fires_a_few_times_per_frame_instead_of_hanging()
    {
        var timers = _world.Core.Get<ManagerTimers>()!;
        Assert.True(_world.Host.RunUntil(() => timers.Pool.Count == ManagerTimers.PreloadCount, 100));
        var fired = 0;
        // Declared before the lambda is assigned because the lambda refers to itself.
        Action? again = null;
        again = () =>
        {
            fired++;
            this.DoActionWithDelay(again!, 0.001f);
        };
        this.DoActionWithDelay(again, 0.001f);

        _world.RunFrames(10);

        // Ten frames with 10 to 20 firings means one or two a frame on average. The delay is far
        // shorter than a frame, yet re-arming must not keep the walk going until all the elapsed
        // time is used up.
        Assert.InRange(fired, 10, 20);
    }

    [Fact]
    public void Beyond_the_preloaded_timers_the_pool_makes_more_with_the_next_ids()
    {
        var timers = _world.Core.Get<ManagerTimers>()!;
        Assert.True(_world.Host.RunUntil(() => timers.Pool.Count == ManagerTimers.PreloadCount, 100));

        // ToList arms the timers here, once; left lazy, the query would arm another forty each
        // time it was enumerated.
        var armed = Enumerable.Range(0, 40).Select(_ => this.DoActionWithDelay(() => _journal.Write("fired"), 1f)!).ToList();

        // Sorted before comparing, so the test fixes which ids exist but not the order in which
        // the pool hands them out.
        Assert.Equal(Enumerable.Range(0, 40), armed.Select(t => t.Id).Order());
        _world.Host.RunSeconds(1.1f);
        Assert.Equal(40, _journal.CountOf("fired"));
        Assert.Equal(0, _world.Core.Get<TimersUpdater>()!.Count);
        // The timers made on demand are kept as well, so the pool ends up larger than its preload.
        Assert.Equal(40, timers.Pool.Count);
    }

    [Fact]
    public void A_fired_timer_goes_back_to_the_pool_cleared()
    {
        var timers = _world.Core.Get<ManagerTimers>()!;
        Assert.True(_world.Host.RunUntil(() => timers.Pool.Count == ManagerTimers.PreloadCount, 100));
        var timer = this.DoActionWithDelay(() => _journal.Write("fired"), 0f)!;
        Assert.True(timer.IsPlaying);

        _world.RunFrames(1);

        Assert.False(timer.IsPlaying);
        Assert.Equal(0f, timer.Time);
        // The next delay gets the very instance just returned, which is why it has to be cleared:
        // leftover time or state would carry into an unrelated delay.
        Assert.Same(timer, this.DoActionWithDelay(() => { }, 1f));
    }

    [Fact]
    public void A_stopped_timer_never_fires_and_stays_with_the_updater()
    {
        var timer = this.DoActionWithDelay(() => _journal.Write("fired"), 0.05f)!;

        timer.Stop();
        _world.RunFrames(10);

        Assert.Empty(_journal.Lines());
        // Stopping doesn't return the timer to the pool; the updater still counts it ten frames
        // later.
        Assert.Equal(1, _world.Core.Get<TimersUpdater>()!.Count);
    }

    [Fact]
    public void Pending_timers_never_fire_once_the_scene_has_ended()
    {
        this.DoActionWithDelay(() => _journal.Write("fired"), 0.1f);
        // Fetched before the scene ends, so it can still be ticked by hand afterwards.
        var updater = _world.Core.Get<TimersUpdater>()!;

        _world.EndScene();
        updater.Tick();
        _world.RunFrames(20);

        Assert.Empty(_journal.Lines());
    }

    [Fact]
    public void Without_a_container_no_delay_can_be_armed()
    {
        Orvane.Core.ForgetInstance();

        // The result is null rather than an exception, so callers that may run without a container
        // must check it.
        Assert.Null(this.DoActionWithDelay(() => _journal.Write("fired"), 0f));
    }
}
