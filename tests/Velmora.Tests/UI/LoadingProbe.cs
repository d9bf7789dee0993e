/*
 * Records what LoadingController and SceneManager report, so a test can run a load first and
 * examine order and timing afterwards. The constructor subscribes and Dispose unsubscribes, so a
 * probe has to be created before the load it is meant to observe.
 */
using Platform;
using Velmora.Loading;

namespace Velmora.Tests.UI;

/// <summary>Notes every report of the loading controller with the frame and real time it came in, until disposed.</summary>
internal sealed class LoadingProbe : IDisposable
{
    /// <summary>
    /// The delegates are kept in fields because Dispose must unsubscribe the same instances;
    /// writing the lambdas again there would remove nothing.
    /// </summary>
    private readonly Action<int, LoadSceneMode> _started;
    private readonly Action<float> _progress;
    private readonly Action<int, LoadSceneMode> _ended;
    private readonly Action<Scene, LoadSceneMode> _loaded;

    public LoadingProbe()
    {
        _started = (index, _) => Started.Add(index);
        _progress = value => Progress.Add((Time.FrameCount, value));
        _ended = (index, _) => Ended.Add((index, Time.FrameCount, Time.UnscaledElapsedTime));
        _loaded = (scene, _) => Loaded.Add((scene.BuildIndex, Time.UnscaledElapsedTime));
        LoadingController.OnStartLoadingScene += _started;
        LoadingController.OnLoadingProgressChanged += _progress;
        LoadingController.OnEndLoadingScene += _ended;
        SceneManager.SceneLoaded += _loaded;
    }

    public List<int> Started { get; } = new();
    public List<(long Frame, float Value)> Progress { get; } = new();
    public List<(int Scene, long Frame, double Time)> Ended { get; } = new();
    public List<(int Scene, double Time)> Loaded { get; } = new();

    /// <summary>
    /// Single throws unless the scene was loaded exactly once, so a missing or repeated load fails
    /// the calling test.
    /// </summary>
    public double LoadedAt(int scene) => Loaded.Single(l => l.Scene == scene).Time;

    public void Dispose()
    {
        LoadingController.OnStartLoadingScene -= _started;
        LoadingController.OnLoadingProgressChanged -= _progress;
        LoadingController.OnEndLoadingScene -= _ended;
        SceneManager.SceneLoaded -= _loaded;
    }
}
