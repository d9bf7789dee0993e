using System.Collections;
using Platform;

namespace Velmora.Loading;

/// <summary>
/// Switches scenes. A full switch passes through the empty transit scene, pauses there while memory
/// is released, and lasts at least <see cref="MinLoadTime"/> seconds of real time after that, with the
/// progress reported every frame. It lives in the start-up scene and survives every switch.
/// </summary>
public sealed class LoadingController : Component
{
    public const float MinLoadTime = 5.0f;
    public const int TransitSceneIndex = 3;
    private const float ReleasePauseSeconds = 2f;

    private static readonly RealTimeWait WaitInstruction = new();
    private static LoadingController? _instance;
    private static SceneOperation? _loadProcess;
    private static Routine? _loadingRoutine;

    /// <summary>Raised when a load is requested, with the scene index and load mode.</summary>
    public static event Action<int, LoadSceneMode> OnStartLoadingScene = delegate { };

    /// <summary>Raised every frame of a load with its progress from 0 to 1.</summary>
    public static event Action<float> OnLoadingProgressChanged = delegate { };

    /// <summary>Raised when the load and its minimum time are over.</summary>
    public static event Action<int, LoadSceneMode> OnEndLoadingScene = delegate { };

    public static int CurrentLoadingSceneIndex { get; private set; }

    private static LoadingController? Instance => _instance != null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>
    /// Loads a scene after <paramref name="startDelay"/> seconds, runs <paramref name="onDone"/> when it is
    /// loaded and its minimum time is over, and reports the end <paramref name="endDelay"/> seconds later.
    /// Without a controller the scene is simply loaded.
    /// </summary>
    public static void Load(ushort sceneIndex, LoadSceneMode mode, float startDelay, Action? onDone, float endDelay)
    {
        CurrentLoadingSceneIndex = sceneIndex;
        OnStartLoadingScene(sceneIndex, mode);
        var instance = Instance;
        if (instance == null)
        {
            var operation = SceneManager.LoadSceneAsync(sceneIndex, mode);
            if (onDone != null) operation.Completed += _ => onDone();
            return;
        }
        // A newer request replaces one still under way, so two loads never race.
        _loadingRoutine?.Stop();
        _loadingRoutine = instance.StartRoutine(LoadLevelWithDelay(sceneIndex, mode, startDelay, onDone, endDelay));
    }

    /// <summary>Unloads a loaded scene, then runs <paramref name="onDone"/>; at once when there is nothing to unload.</summary>
    public static void UnloadScene(int sceneIndex, Action onDone)
    {
        var operation = SceneManager.UnloadSceneAsync(sceneIndex);
        if (operation == null) onDone();
        else operation.Completed += _ => onDone();
    }

    protected override void WhenCreated() => _instance = this;

    protected override void WhenDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    private static IEnumerator LoadLevelWithDelay(ushort sceneIndex, LoadSceneMode mode, float startDelay, Action? onDone, float endDelay)
    {
        yield return WaitInstruction.Restart(startDelay);
        // The old scene stays until the loading screen covers it whole, so it never shows through the fade.
        while (mode == LoadSceneMode.Single && LoadingScreenController.IsFadingIn) yield return null;
        if (mode == LoadSceneMode.Single && SceneManager.IsRegistered(TransitSceneIndex))
        {
            var transit = SceneManager.LoadSceneAsync(TransitSceneIndex, LoadSceneMode.Single);
            while (!transit.IsDone) yield return null;
            yield return WaitInstruction.Restart(ReleasePauseSeconds);
            // The previous scene is gone now; its memory goes back before the next one is built.
            GC.Collect();
        }
        yield return LoadLevel(sceneIndex, mode, onDone, endDelay);
    }

    private static IEnumerator LoadLevel(ushort sceneIndex, LoadSceneMode mode, Action? onDone, float endDelay)
    {
        _loadProcess = SceneManager.LoadSceneAsync(sceneIndex, mode);
        if (Instance != null) yield return Loading(_loadProcess, onDone, mode, endDelay);
    }

    private static IEnumerator Loading(SceneOperation load, Action? onDone, LoadSceneMode mode, float endDelay)
    {
        var loadingTime = 0f;
        while (loadingTime < MinLoadTime || !load.IsDone)
        {
            loadingTime += Time.UnscaledDeltaTime;
            OnLoadingProgressChanged(load.Progress);
            yield return null;
        }
        onDone?.Invoke();
        for (var waited = 0f; waited < endDelay; waited += Time.UnscaledDeltaTime) yield return null;
        OnEndLoadingScene(CurrentLoadingSceneIndex, mode);
    }
}
