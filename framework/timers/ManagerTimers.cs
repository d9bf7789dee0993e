using System.Collections;

namespace Orvane;

/// <summary>Hands out armed timers from a pool that fills itself in the background at scene start.</summary>
public sealed class ManagerTimers : SystemBase, IAsyncAwake
{
    public const int PreloadCount = 35;

    private readonly TimersPool _pool = new();

    internal TimersPool Pool => _pool;

    public IEnumerator OnAsyncAwake() => _pool.AsyncRegister(PreloadCount);

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delay"/> seconds from now (real seconds when <paramref name="ignoreTimescale"/>).</summary>
    public Timer PlayAction(Action action, float delay, bool ignoreTimescale)
    {
        var timer = _pool.GetInstance();
        timer.Play(action, delay, ignoreTimescale);
        return timer;
    }

    public void ReturnInstance(Timer timer) => _pool.ReturnInstance(timer);
}
