namespace Orvane;

/// <summary>
/// A typed event bus: every listener registered for <c>T</c> receives a copy of each <c>T</c> sent,
/// synchronously, in order of registration. The scene's global bus lives in the <see cref="Core"/>;
/// every entity owns one of its own.
/// </summary>
public sealed class ManagerEvents : SystemBase, IAwake
{
    // Indexed by type key; keys are small and dense, so this is the cheapest map there is.
    private ListenerList?[] _eventList = [];
    private readonly Queue<RemoveQueueInstance> _removeQueue = new();
    // Dispatches in progress, nested ones included: a removal made anywhere inside one waits for its end.
    private int _sendingDepth;

    /// <summary>Registers at once, also during a dispatch; a listener added twice is called twice.</summary>
    public void Add<T>(IListen newListener)
    {
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        if (key >= _eventList.Length) Array.Resize(ref _eventList, Math.Max(key + 1, _eventList.Length * 2));
        var list = _eventList[key] ??= new ListenerList<T>();
        list.Add(newListener);
    }

    // Removals wait until the dispatch ends, so a handler can unsubscribe itself (or others) safely.
    public void Remove<T>(IListen? listener)
    {
        if (listener == null) return;
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        if (key >= _eventList.Length || _eventList[key] is not { } list) return;
        if (_sendingDepth > 0) _removeQueue.Enqueue(new RemoveQueueInstance(list, listener));
        else list.Remove(listener);
    }

    public void Send<T>(T arguments)
    {
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        var lists = _eventList;
        if ((uint)key >= (uint)lists.Length || lists[key] is not ListenerList<T> list) return;
        _sendingDepth++;
        try
        {
            // The length is read again before each step: listeners added by a handler are called too.
            for (var i = 0; i < list.Count; i++) list.HandlerAt(i)?.handleCallback(arguments);
        }
        finally
        {
            // Also at the end of a nested dispatch, so removals queued by outer handlers apply before the outer walk goes on.
            ExecuteRemoveQueue();
            _sendingDepth--;
        }
    }

    /// <summary>Forgets every listener of every type; pending removals and running dispatches are left alone.</summary>
    public void Clear() => Array.Clear(_eventList);

    public void OnAwake() => Clear();

    public void ExecuteRemoveQueue()
    {
        while (_removeQueue.TryDequeue(out var removal)) removal.Listeners.Remove(removal.Listener);
    }
}
