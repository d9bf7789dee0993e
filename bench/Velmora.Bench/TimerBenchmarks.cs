using BenchmarkDotNet.Attributes;
using Orvane;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// Timers in steady state: arming one delay and firing it, and a frame's walk over 100 delays that
/// re-arm themselves when they fire (1 to 30 frames long), as repeating game delays do.
/// </summary>
[MemoryDiagnoser]
public class TimerBenchmarks
{
    private const int RepeatingDelays = 100;

    private HeadlessHost? _host;
    private TimersUpdater? _updater;
    private ManagerTimers? _timers;
    private Action? _noAction;

    [GlobalSetup(Target = nameof(ArmAndFire))]
    public void SetupArmAndFire() => SetupTimers();

    [GlobalSetup(Target = nameof(FrameOfRepeatingDelays))]
    public void SetupRepeatingDelays()
    {
        SetupTimers();
        for (var i = 0; i < RepeatingDelays; i++) new RepeatingDelay((i % 30 + 1) / 60f).Arm();
    }

    private void SetupTimers()
    {
        _host = new HeadlessHost();
        var core = new Core();
        core.Add<ManagerUpdate>();
        _timers = core.Add<ManagerTimers>();
        _updater = core.Add<TimersUpdater>();
        // One frame sets the frame's time step that the timers count.
        _host.RunFrames(1);
        _noAction = () => { };
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void ArmAndFire()
    {
        _timers!.PlayAction(_noAction!, 0f, ignoreTimescale: false);
        _updater!.Tick();
    }

    [Benchmark]
    public void FrameOfRepeatingDelays() => _updater!.Tick();

    private sealed class RepeatingDelay
    {
        private readonly float _delay;
        private readonly Action _fire;

        public RepeatingDelay(float delay)
        {
            _delay = delay;
            _fire = Arm;
        }

        public void Arm() => this.DoActionWithDelay(_fire, _delay);
    }
}
