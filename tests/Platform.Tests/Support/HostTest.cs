namespace Platform.Tests;

/// <summary>Each test gets a fresh headless host (an empty world) and a log for its probes.</summary>
public abstract class HostTest : IDisposable
{
    protected HostTest(float frameStep = 1f / 60f, int seed = 1) => Host = new HeadlessHost(frameStep, seed);

    protected HeadlessHost Host { get; }
    protected CallLog Log { get; } = new();

    /// <summary>A new live object (no scene is loaded, so it lives in the untitled scene) carrying a probe.</summary>
    protected Probe Spawn(string label, Transform? parent = null)
    {
        var obj = new SceneObject(label, parent);
        return (Probe)obj.AddComponent(new Probe(Log, label));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
