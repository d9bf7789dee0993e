using System.Collections.Concurrent;

namespace Velmora.Tests.Damage.Window;

/// <summary>
/// One thread for every window test: OpenGL belongs to the thread that opened the window, while xunit moves tests
/// between threads. Tests hand their work to this thread with <see cref="Invoke{T}"/>.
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

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DamageWindowCollection : ICollectionFixture<GlThread>
{
    public const string Name = "Damage window";
}

/// <summary>
/// A test that needs a display. Without DISPLAY it is skipped on a developer's machine (the native library would crash
/// the process), but never under CI=true, where it must run under xvfb-run.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (noDisplay && Environment.GetEnvironmentVariable("CI") != "true") Skip = "Needs a display: run with xvfb-run -a dotnet test --filter Category=Window";
    }
}
