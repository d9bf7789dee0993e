namespace Tweening;

/// <summary>
/// The clock of one tween: delay, duration, loops, ping-pong, ease and callbacks. Subclasses only
/// read the start value and write the current one. Instances are pooled; <see cref="Version"/>
/// changes on every reuse so that an old handle never reaches the next tween.
/// </summary>
internal abstract class TweenCore
{
    // A leg that ends within this much of its length counts as ended, so summed frame steps land on the duration.
    private const double EndTolerance = 1e-5;
    private const int Endless = -1;

    private Action<TweenCore>? _returnToPool;
    private Action? _onComplete;
    private Action? _onUpdate;
    private double _elapsed;
    private float _duration;
    private int _legCount;
    private bool _pingPong;
    private bool _backward;
    private bool _begun;
    private EaseType _ease;

    public object? Owner { get; private set; }
    public int Version { get; private set; }
    public TweenState State { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public bool IsPlaying => State == TweenState.Playing;

    /// <summary>Called by the pool that hands this tween out, so it can find its way back.</summary>
    public void Rented(Action<TweenCore> returnToPool) => _returnToPool = returnToPool;

    public void Launch(object owner, float duration)
    {
        Owner = owner;
        _duration = duration > 0f ? duration : 0f;
        _elapsed = 0;
        _legCount = 1;
        _pingPong = false;
        _backward = false;
        _begun = false;
        _ease = EaseType.Linear;
        IgnoreTimeScale = false;
        State = TweenState.Playing;
    }

    public void SetEase(EaseType ease) => _ease = ease;

    /// <summary>Only a tween that has not begun yet can still be delayed.</summary>
    public void SetDelay(float seconds)
    {
        if (!_begun) _elapsed = seconds > 0f ? -seconds : 0;
    }

    public void SetLoops(int plays)
    {
        _pingPong = false;
        _legCount = plays < 0 ? Endless : Math.Max(1, plays);
    }

    public void SetPingPong(int roundTrips)
    {
        _pingPong = true;
        _legCount = roundTrips < 0 ? Endless : Math.Max(1, roundTrips) * 2;
    }

    public void SetIgnoreTimeScale(bool ignore) => IgnoreTimeScale = ignore;
    public void OnComplete(Action? onComplete) => _onComplete = onComplete;
    public void OnUpdate(Action? onUpdate) => _onUpdate = onUpdate;

    public void Cancel()
    {
        if (State == TweenState.Playing) State = TweenState.Cancelled;
    }

    public void Advance(float deltaTime)
    {
        if (TweenOwners.IsGone(Owner)) { Cancel(); return; }
        _elapsed += deltaTime;
        if (_elapsed < -EndTolerance) return;
        if (!_begun)
        {
            _begun = true;
            if (_elapsed < EndTolerance) _elapsed = 0;
            Begin();
        }
        if (_duration <= 0f) { Finish(); return; }

        var legsEnded = (long)((_elapsed + EndTolerance) / _duration);
        if (legsEnded > 0)
        {
            if (_legCount != Endless && legsEnded >= _legCount) { Finish(); return; }
            if (_legCount != Endless) _legCount -= (int)legsEnded;
            _elapsed -= legsEnded * (double)_duration;
            // A turn within the tolerance shows the exact end, like the last leg does.
            if (_elapsed < EndTolerance) _elapsed = 0;
            if (_pingPong && (legsEnded & 1) == 1) _backward = !_backward;
        }
        Show(_elapsed / _duration);
    }

    /// <summary>Drops references so a pooled tween keeps nothing alive, and sends it back to its pool.</summary>
    public void Recycle()
    {
        Owner = null;
        _onComplete = null;
        _onUpdate = null;
        ReleaseTarget();
        State = TweenState.Free;
        Version++;
        _returnToPool?.Invoke(this);
    }

    /// <summary>Reads the start value when none was given; runs once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at <paramref name="eased"/> (0 = start, 1 = end; beyond for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    protected abstract void ReleaseTarget();

    private void Finish()
    {
        // The last leg of a ping-pong with whole round trips runs backward, so it ends at the start.
        if (_pingPong && _legCount != Endless) _backward ^= (_legCount - 1) % 2 == 1;
        Show(1);
        if (State != TweenState.Playing) return;
        State = TweenState.Completed;
        _onComplete?.Invoke();
    }

    private void Show(double legProgress)
    {
        var t = (float)(_backward ? 1 - legProgress : legProgress);
        Apply(Ease.Evaluate(_ease, t));
        if (State == TweenState.Playing) _onUpdate?.Invoke();
    }
}
