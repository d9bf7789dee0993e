/*
 * Checks that R3's frame-based operators follow the frames of the host that is current on the
 * subscribing thread. Each test subscribes, changes a plain field or a reactive property, steps
 * the inherited Host with RunFrames and compares what was recorded. The numbers after "@" come
 * from Time.FrameCount, which is 0 before and during the first frame, so the fourth frame reports
 * 3.
 */
using R3;

namespace Platform.Tests;

public sealed class FrameProviderTests : HostTest
{
    /// <summary>
    /// Its field raises no notification, so a change can be noticed only by polling it.
    /// </summary>
    private sealed class Speedometer
    {
        public int Speed;
    }

    [Fact]
    public void Frame_operators_follow_the_frames_of_their_own_host()
    {
        var ticks = 0;
        using var subscription = Observable.EveryUpdate().Subscribe(_ => ticks++);

        // Another host on another thread runs its own frames meanwhile; none of them reaches this one.
        var otherTicks = 0;
        var other = new Thread(() =>
        {
            using var otherHost = new HeadlessHost();
            using var own = Observable.EveryUpdate().Subscribe(_ => otherTicks++);
            otherHost.RunFrames(50);
        });
        // The two hosts may now run side by side. Join comes before the asserts, so otherTicks is
        // final when it is read.
        other.Start();
        Host.RunFrames(3);
        other.Join();

        Assert.Equal(50, otherTicks);
        Assert.Equal(3, ticks);
        Assert.Equal(3, ObservableSystem.DefaultFrameProvider.GetFrameCount());
    }

    [Fact]
    public void Every_value_changed_emits_at_most_once_per_frame_and_only_on_a_change()
    {
        var car = new Speedometer { Speed = 10 };
        var seen = new List<string>();
        using var subscription = Observable.EveryValueChanged(car, c => c.Speed).Subscribe(v => seen.Add($"{v}@{Time.FrameCount}"));
        Assert.Equal(["10@0"], seen);

        // 20 is overwritten before frame 0 polls the field, so only 30 is seen. Frames 1 and 2
        // find no change, and 40 is picked up in frame 3.
        car.Speed = 20;
        car.Speed = 30;
        Host.RunFrames(1);
        Host.RunFrames(2);
        car.Speed = 40;
        Host.RunFrames(1);

        Assert.Equal(["10@0", "30@0", "40@3"], seen);
    }

    [Fact]
    public void Changes_are_seen_at_the_end_of_the_frame_after_the_late_update()
    {
        var car = new Speedometer();
        var probe = Spawn("car");
        probe.OnCallback = callback => { if (callback == "Update") car.Speed++; };
        // Skip(1) drops the value emitted on subscribing, so the entry can come only from the
        // increment made in Update.
        using var subscription = Observable.EveryValueChanged(car, c => c.Speed).Skip(1).Subscribe(_ => Log.Add("observer", "Changed"));

        Host.RunFrames(1);

        Assert.Equal(["car.Update@0", "car.LateUpdate@0", "observer.Changed@0"], Log.Entries.Skip(4));
    }

    [Fact]
    public void Frame_operators_count_host_frames()
    {
        var property = new ReactiveProperty<int>(1);
        var delayed = new List<string>();
        using var direct = property.Skip(1).Subscribe(v => delayed.Add($"direct {v}@{Time.FrameCount}"));
        using var late = property.Skip(1).DelayFrame(2).Subscribe(v => delayed.Add($"delayed {v}@{Time.FrameCount}"));
        var timerFired = -1L;
        using var timer = Observable.TimerFrame(3).Subscribe(_ => timerFired = Time.FrameCount);

        // The second assignment repeats the value, and ReactiveProperty publishes only a different
        // one, so each subscriber gets one entry. The delay of two frames counts frames 0 and 1;
        // the timer of three ends in frame 2.
        property.Value = 2;
        property.Value = 2;
        Host.RunFrames(4);

        Assert.Equal(["direct 2@0", "delayed 2@1"], delayed);
        Assert.Equal(2, timerFired);
    }

    [Fact]
    public void Disposing_a_subscription_releases_its_frame_work()
    {
        var car = new Speedometer();
        var bag = new CompositeDisposable();
        Observable.EveryValueChanged(car, c => c.Speed).Subscribe(_ => { }).AddTo(bag);
        Observable.EveryUpdate().Subscribe(_ => { }).AddTo(bag);
        Host.RunFrames(1);
        Assert.Equal(2, Host.FrameProvider.RegisteredCount);

        bag.Dispose();
        // One more frame runs before the count is read, so Dispose need not remove the entries at
        // once.
        Host.RunFrames(1);

        Assert.Equal(0, Host.FrameProvider.RegisteredCount);
    }

    [Fact]
    public void An_observer_that_throws_does_not_stop_the_frame()
    {
        var errors = new List<Exception>();
        // The handler is shared by the whole process; the finally block puts it back so later
        // errors do not land in this list.
        var previousHandler = ObservableSystem.GetUnhandledExceptionHandler();
        ObservableSystem.RegisterUnhandledExceptionHandler(errors.Add);
        try
        {
            var car = new Speedometer();
            using var subscription = Observable.EveryValueChanged(car, c => c.Speed).Skip(1).Subscribe(_ => throw new InvalidOperationException("boom"));
            Spawn("after");

            car.Speed = 1;
            Host.RunFrames(2);

            // Frame 1 finds Speed still at 1 and emits nothing, hence one error for two frames.
            Assert.Single(errors);
            Assert.Contains("LateUpdate@1", Log.Of("after"));
        }
        finally
        {
            ObservableSystem.RegisterUnhandledExceptionHandler(previousHandler);
        }
    }
}
