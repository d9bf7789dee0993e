/*
 * Measures that event dispatch, tick walks and timers allocate no managed memory once warm. Each
 * test builds its objects first, then hands one repeatable action to AllocatedBy, which runs it
 * unmeasured before it counts bytes. Counters in the listeners, tickers and rearmers then show
 * that the work really happened, so a zero can't come from an idle loop.
 */
using Orvane.Tests.Events;
using Orvane.Tests.Kit;

namespace Orvane.Tests.Performance;

/// <summary>The framework's per-frame paths must not allocate once warm.</summary>
public sealed class AllocationTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Started();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Ten_thousand_dispatches_allocate_nothing()
    {
        var bus = new ManagerEvents();
        var listeners = Enumerable.Range(0, 10).Select(_ => new CountingListener()).ToList();
        foreach (var listener in listeners) bus.Add<Ping>(listener);
        var global = new CountingListener();
        global.ListenGlobalEvent<Ping>();

        void Dispatch()
        {
            bus.Send(new Ping { Value = 1 });
            this.SendGlobalEvent(new Ping { Value = 2 });
        }

        Assert.Equal(0, AllocatedBy(Dispatch, times: 10_000));
        // Each action runs 11,000 times, warm-up included, so a listener that misses the measured
        // part stays at 1,000 and fails.
        Assert.True(listeners.All(l => l.Heard > 10_000) && global.Heard > 10_000);
    }

    [Fact]
    public void Ten_thousand_tick_walks_allocate_nothing()
    {
        var dispatcher = new ManagerUpdate();
        var tickers = Enumerable.Range(0, 100).Select(_ => new Ticker()).ToList();
        foreach (var ticker in tickers) dispatcher.Add(ticker);

        void Walk()
        {
            dispatcher.FixedTick();
            dispatcher.Tick();
            dispatcher.LateTick();
        }

        Assert.Equal(0, AllocatedBy(Walk, times: 10_000));
        // Three calls a walk over 11,000 walks make 33,000 for a ticker that is reached in all
        // three phases.
        Assert.True(tickers.All(t => t.Calls > 30_000));
    }

    [Fact]
    public void Timers_armed_and_firing_every_frame_allocate_nothing()
    {
        var timers = _world.Core.Get<ManagerTimers>()!;
        // Lets the preload finish first, so that filling the pool isn't counted as a cost of
        // arming timers.
        Assert.True(_world.Host.RunUntil(() => timers.Pool.Count == ManagerTimers.PreloadCount, 100));
        // Delays cycle through 0.01, 0.03, 0.05 and 0.07 s; the first and third ignore the time
        // scale, so both kinds of timer are measured.
        var rearmers = Enumerable.Range(0, 20).Select(i => new Rearmer(0.01f + i % 4 * 0.02f, ignoreTimescale: i % 2 == 0)).ToList();
        foreach (var rearmer in rearmers) rearmer.Arm();
        var updater = _world.Core.Get<TimersUpdater>()!;

        Assert.Equal(0, AllocatedBy(() => _world.RunFrames(1), times: 600));
        Assert.True(rearmers.All(r => r.Fired >= 600 / 4));
        // Each firing arms exactly one successor, so one timer per rearmer stays pending; a higher
        // count would mean fired timers were left behind.
        Assert.Equal(rearmers.Count, updater.Count);
    }

    private static long AllocatedBy(Action action, int times)
    {
        // Warm-up gives one-time costs, such as JIT work and growing collections, a chance to
        // happen before counting starts.
        for (var i = 0; i < 1_000; i++) action();
        var before = TestKit.ThreadAllocations.Begin();
        for (var i = 0; i < times; i++) action();
        // The counter covers the current thread only, so the action must do its work here to be
        // measured.
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class CountingListener : IListen<Ping>
    {
        public int Heard;
        public void handleCallback(Ping arguments) => Heard += arguments.Value > 0 ? 1 : 0;
    }

    private sealed class Ticker : ITick, ITickFixed, ITickLate
    {
        public int Calls;
        public void Tick() => Calls++;
        public void FixedTick() => Calls++;
        public void LateTick() => Calls++;
    }

    /// <summary>Arms its next delay each time the previous one fires, as a repeating game delay does.</summary>
    private sealed class Rearmer
    {
        private readonly Action _fire;
        private readonly float _delay;
        private readonly bool _ignoreTimescale;

        public Rearmer(float delay, bool ignoreTimescale)
        {
            _delay = delay;
            _ignoreTimescale = ignoreTimescale;
            // Kept in a field because passing the method itself in Arm would create a new
            // delegate, and so allocate, on each call.
            _fire = Fire;
        }

        public int Fired { get; private set; }

        public void Arm() => this.DoActionWithDelay(_fire, _delay, _ignoreTimescale);

        private void Fire()
        {
            Fired++;
            Arm();
        }
    }
}
