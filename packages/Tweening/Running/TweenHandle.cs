namespace Tweening;

/// <summary>
/// A started tween. The fluent setters configure it and return the same handle; once the tween has
/// ended (completed, cancelled or its owner destroyed) the handle goes inert: <see cref="IsActive"/>
/// is false and every setter does nothing, even after the pooled tween is reused by another start.
/// The default handle is inert too.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenCore? _tween;
    private readonly int _version;

    internal TweenHandle(TweenCore tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while the tween waits out its delay or runs.</summary>
    public bool IsActive => Live != null;

    private TweenCore? Live
    {
        get
        {
            if (_tween == null) return null;
            return _tween.Version == _version && _tween.IsPlaying ? _tween : null;
        }
    }

    /// <summary>Stops the tween where it is; its completion callback never runs.</summary>
    public void Cancel() => Live?.Cancel();

    public TweenHandle SetEase(EaseType ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Waits this many seconds (in the tween's own time) before it begins; no effect once it has begun.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays the tween <paramref name="plays"/> times, each from the start; <see cref="Tween.Endless"/> repeats without end.</summary>
    public TweenHandle SetLoops(int plays)
    {
        Live?.SetLoops(plays);
        return this;
    }

    /// <summary>Goes there and back <paramref name="roundTrips"/> times (each leg takes the duration); without end by default.</summary>
    public TweenHandle SetPingPong(int roundTrips = Tween.Endless)
    {
        Live?.SetPingPong(roundTrips);
        return this;
    }

    /// <summary>Runs on real time, so the tween also plays while the game is paused.</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore = true)
    {
        Live?.SetIgnoreTimeScale(ignore);
        return this;
    }

    /// <summary>Runs once, after the final value is written; never for a cancelled or endless tween.</summary>
    public TweenHandle OnComplete(Action onComplete)
    {
        Live?.OnComplete(onComplete);
        return this;
    }

    /// <summary>Runs after each step's value is written.</summary>
    public TweenHandle OnUpdate(Action onUpdate)
    {
        Live?.OnUpdate(onUpdate);
        return this;
    }
}
