using R3;

namespace Platform;

/// <summary>
/// R3's default frame provider is one per process; this one hands each call to the frame provider of the
/// host current on the calling thread, so frame operators follow their own host's frames.
/// </summary>
internal sealed class HostFrameProvider : FrameProvider
{
    private static readonly HostFrameProvider Instance = new();
    private static int _installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 0) ObservableSystem.DefaultFrameProvider = Instance;
    }

    public override long GetFrameCount() => Host.FrameProvider.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => Host.FrameProvider.Register(callback);

    private static GameHost Host =>
        GameHost.Current ?? throw new InvalidOperationException("A frame operator needs a running game host on this thread.");
}
