using System.Collections.Concurrent;

namespace TestKit;

/// <summary>
/// The one thread every window test of an assembly runs on: OpenGL belongs to the thread that opened the window,
/// raylib keeps one window per process, and xunit moves tests between threads. Tests hand their work to this thread
/// with <see cref="Invoke{T}"/>; the assembly's single window collection keeps two tests from holding windows at once.
/// </summary>
public sealed class GlThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    public GlThread()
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

    public void Invoke(Action work) => Invoke(() => { work(); return 0; });

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }
}
