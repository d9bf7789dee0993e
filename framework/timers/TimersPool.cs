namespace Orvane;

/// <summary>Idle timers; new ones get consecutive ids 0, 1, 2, … in order of creation.</summary>
public sealed class TimersPool : Pool<Timer>
{
    private int _timersCount;

    protected override Timer CreateInstance() => new(_timersCount++);
}
