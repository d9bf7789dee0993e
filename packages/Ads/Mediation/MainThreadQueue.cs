using System.Collections.Concurrent;

namespace Ads;

/// <summary>Work handed over from other threads, run on the thread that created the queue when it drains.</summary>
internal sealed class MainThreadQueue
{
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Action> _pending = new();

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public void Post(Action work) => _pending.Enqueue(work);

    public void Drain()
    {
        while (_pending.TryDequeue(out var work)) work();
    }
}
