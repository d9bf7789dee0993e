using System.Collections.Concurrent;

namespace Packages.Tests.Vehicles;

/// <summary>
/// The one thread window tests run on: OpenGL belongs to the thread that opened the window, while xunit moves
/// tests between threads.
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
        }) { IsBackground = true, Name = "Vehicle window thread" };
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
public sealed class VehicleWindowCollection : ICollectionFixture<WindowThread>
{
    public const string Name = "Vehicle window";
}

/// <summary>A test that opens a window: skipped without a display (the native library would crash), except under CI=true.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (noDisplay && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "Needs a display: run with xvfb-run -a dotnet test --filter Category=Window";
    }
}
