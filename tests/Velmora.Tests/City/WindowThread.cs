using System.Collections.Concurrent;

namespace Velmora.Tests.City;

/// <summary>
/// One thread for the window tests: OpenGL belongs to the thread that opened the window, while xunit
/// moves tests between threads. Tests hand their work to this thread with <see cref="Invoke{T}"/>.
/// </summary>
public sealed class WindowThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public WindowThread()
    {
        _thread = new Thread(() =>
        {
            foreach (var action in _work.GetConsumingEnumerable()) action();
        }) { IsBackground = true, Name = "GL thread" };
        _thread.Start();
    }

    public T Invoke<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }
}
