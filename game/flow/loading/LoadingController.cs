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

    private static readonly HostLocal<LoadingState> State = new(static () => new LoadingState());

    /// <summary>Raised when a load is requested, with the scene index and load mode.</summary>
    public static event Action<int, LoadSceneMode> OnStartLoadingScene
    {
        add => State.Value.Started += value;
        remove => State.Value.Started -= value;
    }

    /// <summary>Raised every frame of a load with its progress from 0 to 1.</summary>
    public static event Action<float> OnLoadingProgressChanged
    {
        add => State.Value.Progressed += value;
        remove => State.Value.Progressed -= value;
    }

    /// <summary>Raised when the load and its minimum time are over.</summary>
    public static event Action<int, LoadSceneMode> OnEndLoadingScene
    {
        add => State.Value.Ended += value;
        remove => State.Value.Ended -= value;
    }

    public static int CurrentLoadingSceneIndex
    {
        get => State.Value.SceneIndex;
        private set => State.Value.SceneIndex = value;
    }

    private static LoadingController? Instance => State.Value.Controller is { IsDestroyed: false } controller ? controller : null;

    /// <summary>
    /// Loads a scene after <paramref name="startDelay"/> seconds, runs <paramref name="onDone"/> when it is
    /// loaded and its minimum time is over, and reports the end <paramref name="endDelay"/> seconds later.
    /// Without a controller the scene is simply loaded.
    /// </summary>
    public static void Load(ushort sceneIndex, LoadSceneMode mode, float startDelay, Action? onDone, float endDelay)
    {
        var state = State.Value;
        state.SceneIndex = sceneIndex;
        state.Started?.Invoke(sceneIndex, mode);
        var instance = Instance;
        if (instance == null)
        {
            var operation = SceneManager.LoadSceneAsync(sceneIndex, mode);
            if (onDone != null) operation.Completed += _ => onDone();
            return;
        }
        // A newer request replaces one still under way, so two loads never race.
        state.Routine?.Stop();
        state.Routine = instance.StartRoutine(LoadLevelWithDelay(sceneIndex, mode, startDelay, onDone, endDelay));
    }

    /// <summary>Unloads a loaded scene, then runs <paramref name="onDone"/>; at once when there is nothing to unload.</summary>
    public static void UnloadScene(int sceneIndex, Action onDone)
    {
        var operation = SceneManager.UnloadSceneAsync(sceneIndex);
        if (operation == null) onDone();
        else operation.Completed += _ => onDone();
    }

    protected override void WhenCreated() => State.Value.Controller = this;

    protected override void WhenDestroyed()
    {
        var state = State.Value;
        if (state.Controller == this) state.Controller = null;
    }

    private static IEnumerator LoadLevelWithDelay(ushort sceneIndex, LoadSceneMode mode, float startDelay, Action? onDone, float endDelay)
    {
        var wait = State.Value.Wait;
        yield return wait.Restart(startDelay);
        // The old scene stays until the loading screen covers it whole, so it never shows through the fade.
        while (mode == LoadSceneMode.Single && LoadingScreenController.IsFadingIn) yield return null;
        if (mode == LoadSceneMode.Single && SceneManager.IsRegistered(TransitSceneIndex))
        {
            var transit = SceneManager.LoadSceneAsync(TransitSceneIndex, LoadSceneMode.Single);
            while (!transit.IsDone) yield return null;
            yield return wait.Restart(ReleasePauseSeconds);
            // The previous scene is gone now; its memory goes back before the next one is built.
            GC.Collect();
        }
        yield return LoadLevel(sceneIndex, mode, onDone, endDelay);
    }

    private static IEnumerator LoadLevel(ushort sceneIndex, LoadSceneMode mode, Action? onDone, float endDelay)
    {
        var load = SceneManager.LoadSceneAsync(sceneIndex, mode);
        if (Instance != null) yield return Loading(load, onDone, mode, endDelay);
    }

    private static IEnumerator Loading(SceneOperation load, Action? onDone, LoadSceneMode mode, float endDelay)
    {
        var loadingTime = 0f;
        while (loadingTime < MinLoadTime || !load.IsDone)
        {
            loadingTime += Time.UnscaledDeltaTime;
            State.Value.Progressed?.Invoke(load.Progress);
            yield return null;
        }
        onDone?.Invoke();
        for (var waited = 0f; waited < endDelay; waited += Time.UnscaledDeltaTime) yield return null;
        var state = State.Value;
        state.Ended?.Invoke(state.SceneIndex, mode);
    }

    /// <summary>One host's loading: its controller, the load under way and who listens.</summary>
    private sealed class LoadingState
    {
        public readonly RealTimeWait Wait = new();
        public LoadingController? Controller;
        public Routine? Routine;
        public int SceneIndex;
        public Action<int, LoadSceneMode>? Started;
        public Action<float>? Progressed;
        public Action<int, LoadSceneMode>? Ended;
    }
}
