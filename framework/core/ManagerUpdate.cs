using Platform;

namespace Orvane;

/// <summary>
/// Walks the registered <see cref="ITick"/>, <see cref="ITickFixed"/> and <see cref="ITickLate"/>
/// objects in order of registration. An entry added during a walk is reached in the same walk; an
/// entry that removes itself does not make its successor miss the walk.
/// </summary>
public sealed class ManagerUpdate : SystemBase, IAwake
{
    public const string ManagersObjectName = "Managers";

    private readonly TickList<ITick> _ticks = new();
    private readonly TickList<ITickFixed> _fixedTicks = new();
    private readonly TickList<ITickLate> _lateTicks = new();
    // Bumped by every change, so a walk re-reads the lists only when a tick changed them.
    private int _version;
    private bool _isBlocked;

    public int TicksCount => _ticks.Count;
    public int FixedTicksCount => _fixedTicks.Count;
    public int LateTicksCount => _lateTicks.Count;

    /// <summary>Files the object under every tick interface it implements; adding it twice ticks it twice.</summary>
    public void Add(object updatable)
    {
        if (updatable is ITick tick) _ticks.Add(tick);
        if (updatable is ITickFixed fixedTick) _fixedTicks.Add(fixedTick);
        if (updatable is ITickLate lateTick) _lateTicks.Add(lateTick);
        _version++;
    }

    /// <summary>Removes the first registration under each interface the object implements.</summary>
    public void Remove(object updatable)
    {
        if (updatable is ITick tick) _ticks.Remove(tick);
        if (updatable is ITickFixed fixedTick) _fixedTicks.Remove(fixedTick);
        if (updatable is ITickLate lateTick) _lateTicks.Remove(lateTick);
        _version++;
    }

    public void Clear()
    {
        _isBlocked = true;
        _ticks.Clear();
        _fixedTicks.Clear();
        _lateTicks.Clear();
        _version++;
        _isBlocked = false;
    }

    public void Tick()
    {
        if (_isBlocked) return;
        var items = _ticks.Items;
        var count = _ticks.Count;
        var version = _version;
        for (var i = 0; i < count;)
        {
            var entry = items[i];
            entry.Tick();
            if (version == _version) { i++; continue; }
            version = _version;
            items = _ticks.Items;
            count = _ticks.Count;
            if (i < count && ReferenceEquals(items[i], entry)) i++;
        }
    }

    public void FixedTick()
    {
        if (_isBlocked) return;
        var items = _fixedTicks.Items;
        var count = _fixedTicks.Count;
        var version = _version;
        for (var i = 0; i < count;)
        {
            var entry = items[i];
            entry.FixedTick();
            if (version == _version) { i++; continue; }
            version = _version;
            items = _fixedTicks.Items;
            count = _fixedTicks.Count;
            if (i < count && ReferenceEquals(items[i], entry)) i++;
        }
    }

    public void LateTick()
    {
        if (_isBlocked) return;
        var items = _lateTicks.Items;
        var count = _lateTicks.Count;
        var version = _version;
        for (var i = 0; i < count;)
        {
            var entry = items[i];
            entry.LateTick();
            if (version == _version) { i++; continue; }
            version = _version;
            items = _lateTicks.Items;
            count = _lateTicks.Count;
            if (i < count && ReferenceEquals(items[i], entry)) i++;
        }
    }

    /// <summary>Hooks this dispatcher to the engine's frame through a <see cref="ComponentUpdate"/> on "Managers".</summary>
    public void OnAwake()
    {
        var managers = SceneObject.Find(ManagersObjectName) ?? new SceneObject(ManagersObjectName);
        managers.AddComponent<ComponentUpdate>().Setup(this);
    }
}
