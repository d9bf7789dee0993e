using R3;

namespace Platform;

/// <summary>
/// Drives R3's frame-based operators (EveryValueChanged, TimerFrame, …) from the game's own frames,
/// ticked once at the end of every frame, in the headless host as in the window.
/// </summary>
public sealed class GameFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _pending = new();
    private long _frame;

    public int RegisteredCount => _items.Count + _pending.Count;

    public override long GetFrameCount() => _frame;

    public override void Register(IFrameRunnerWorkItem callback) => _pending.Add(callback);

    public void Tick()
    {
        if (_pending.Count > 0)
        {
            _items.AddRange(_pending);
            _pending.Clear();
        }
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(_frame);
            }
            catch (Exception e)
            {
                ObservableSystem.GetUnhandledExceptionHandler().Invoke(e);
                keep = false;
            }
            if (keep) _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _frame++;
    }
}
