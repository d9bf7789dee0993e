namespace Orvane;

/// <summary>
/// Counts every handed-out timer each frame, in order of hand-out. Timers armed during the walk are
/// counted in the same walk; a timer that fires and leaves does not make its successor miss the walk.
/// </summary>
public sealed class TimersUpdater : SystemBase, ITick
{
    private readonly List<Timer> _timers = new();
    private bool _isActive = true;

    public int Count => _timers.Count;

    public void Add(Timer timer) => _timers.Add(timer);

    public void Remove(Timer timer) => _timers.Remove(timer);

    public override void Activate() => _isActive = true;

    /// <summary>Stops counting: pending timers never fire.</summary>
    public override void Deactivate() => _isActive = false;

    public void Tick()
    {
        if (!_isActive) return;
        for (var i = 0; i < _timers.Count && _isActive;)
        {
            var timer = _timers[i];
            timer.Count();
            if (i < _timers.Count && ReferenceEquals(_timers[i], timer)) i++;
        }
    }
}
