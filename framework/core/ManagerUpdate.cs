using Platform;

namespace Orvane;

/// <summary>
/// Walks the registered <see cref="ITick"/>, <see cref="ITickFixed"/> and <see cref="ITickLate"/>
/// objects in order of registration. The walks read live counts, so an entry added during a walk is
/// reached in the same walk; an entry that removes itself does not make its successor miss the walk.
/// </summary>
public sealed class ManagerUpdate : SystemBase, IAwake
{
    public const string ManagersObjectName = "Managers";

    private readonly List<ITick> _ticks = new();
    private readonly List<ITickFixed> _fixedTicks = new();
    private readonly List<ITickLate> _lateTicks = new();
    private int _ticksCount;
    private int _fixedTicksCount;
    private int _lateTicksCount;
    private bool _isBlocked;

    public int TicksCount => _ticksCount;
    public int FixedTicksCount => _fixedTicksCount;
    public int LateTicksCount => _lateTicksCount;

    /// <summary>Files the object under every tick interface it implements; adding it twice ticks it twice.</summary>
    public void Add(object updatable)
    {
        if (updatable is ITick tick) _ticks.Add(tick);
        if (updatable is ITickFixed fixedTick) _fixedTicks.Add(fixedTick);
        if (updatable is ITickLate lateTick) _lateTicks.Add(lateTick);
        RefreshCounts();
    }

    public void Remove(object updatable)
    {
        if (updatable is ITick tick) _ticks.Remove(tick);
        if (updatable is ITickFixed fixedTick) _fixedTicks.Remove(fixedTick);
        if (updatable is ITickLate lateTick) _lateTicks.Remove(lateTick);
        RefreshCounts();
    }

    public void Clear()
    {
        _isBlocked = true;
        _ticks.Clear();
        _fixedTicks.Clear();
        _lateTicks.Clear();
        RefreshCounts();
        _isBlocked = false;
    }

    public void Tick()
    {
        if (_isBlocked) return;
        for (var i = 0; i < _ticksCount;)
        {
            var entry = _ticks[i];
            entry.Tick();
            if (i < _ticksCount && ReferenceEquals(_ticks[i], entry)) i++;
        }
    }

    public void FixedTick()
    {
        if (_isBlocked) return;
        for (var i = 0; i < _fixedTicksCount;)
        {
            var entry = _fixedTicks[i];
            entry.FixedTick();
            if (i < _fixedTicksCount && ReferenceEquals(_fixedTicks[i], entry)) i++;
        }
    }

    public void LateTick()
    {
        if (_isBlocked) return;
        for (var i = 0; i < _lateTicksCount;)
        {
            var entry = _lateTicks[i];
            entry.LateTick();
            if (i < _lateTicksCount && ReferenceEquals(_lateTicks[i], entry)) i++;
        }
    }

    /// <summary>Hooks this dispatcher to the engine's frame through a <see cref="ComponentUpdate"/> on "Managers".</summary>
    public void OnAwake()
    {
        var managers = SceneObject.Find(ManagersObjectName) ?? new SceneObject(ManagersObjectName);
        managers.AddComponent<ComponentUpdate>().Setup(this);
    }

    private void RefreshCounts()
    {
        _ticksCount = _ticks.Count;
        _fixedTicksCount = _fixedTicks.Count;
        _lateTicksCount = _lateTicks.Count;
    }
}
