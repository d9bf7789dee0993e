namespace Orvane;

/// <summary>
/// Counts every handed-out timer each frame, in order of hand-out. Timers armed during the walk are
/// counted in the same walk; a timer that fires and leaves does not make its successor miss the walk.
/// A timer counts at most once per walk, so a delay shorter than a frame that re-arms itself fires a
/// few times per frame at most instead of looping forever on its own recycled timer.
/// </summary>
public sealed class TimersUpdater : SystemBase, ITick
{
    private readonly List<Timer> _timers = new();
    private bool _isActive = true;
    private int _walk;

    public int Count => _timers.Count;

    public void Add(Timer timer) => _timers.Add(timer);

    public void Remove(Timer timer) => _timers.Remove(timer);

    public override void Activate() => _isActive = true;

    /// <summary>Stops counting: pending timers never fire.</summary>
    public override void Deactivate() => _isActive = false;

    public void Tick()
    {
        if (!_isActive) return;
        _walk++;
        for (var i = 0; i < _timers.Count && _isActive;)
        {
            var timer = _timers[i];
            if (timer.CountedInWalk != _walk)
            {
                timer.CountedInWalk = _walk;
                timer.Count();
            }
            if (i < _timers.Count && ReferenceEquals(_timers[i], timer)) i++;
        }
    }
}
