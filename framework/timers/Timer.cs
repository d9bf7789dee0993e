namespace Orvane;

/// <summary>
/// A pooled one-shot delay: once armed it adds up the frame's time step (scaled or real) and, when the
/// delay is reached, runs its action once and goes back to the pool.
/// </summary>
public sealed class Timer : IComponent, ITick, IPoolable
{
    private const float ClearedTargetTime = 0.1f;

    private float _targetTime = ClearedTargetTime;
    private Action? _action;
    private bool _isPlaying;
    private bool _isIgnoreTimescale;

    public Timer(int id) => Id = id;

    /// <summary>The updater's walk that last counted this timer.</summary>
    internal int CountedInWalk;

    public int Id { get; }

    /// <summary>Seconds counted since the timer was armed.</summary>
    public float Time { get; set; }

    public bool IsPlaying => _isPlaying;

    public void Play(Action action, float timeDelay, bool ignoreTimeScale)
    {
        _action = action;
        _targetTime = timeDelay;
        _isPlaying = true;
        _isIgnoreTimescale = ignoreTimeScale;
    }

    public void Tick() => Count();

    public void Count()
    {
        if (!_isPlaying) return;
        Time += _isIgnoreTimescale ? Platform.Time.UnscaledDeltaTime : Platform.Time.DeltaTime;
        if (Time < _targetTime) return;
        _isPlaying = false;
        _action!();
        _action = null;
        ReturnToPool();
    }

    /// <summary>Disarms it; it stays with the updater until it goes back to the pool.</summary>
    public void Stop()
    {
        Reset();
        _isPlaying = false;
    }

    /// <summary>Clears the action and the counted time, leaving the playing state as it is.</summary>
    public void Reset()
    {
        _action = null;
        Time = 0f;
        _targetTime = ClearedTargetTime;
    }

    /// <summary>Handed out: cleared and counted by the scene's updater from now on.</summary>
    public void OnCreate()
    {
        Stop();
        Core.Instance?.Get<TimersUpdater>()?.Add(this);
    }

    public void ReturnToPool()
    {
        Stop();
        var core = Core.Instance;
        core?.Get<TimersUpdater>()?.Remove(this);
        core?.Get<ManagerTimers>()?.ReturnInstance(this);
    }
}
