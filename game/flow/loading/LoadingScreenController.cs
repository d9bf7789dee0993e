using Platform;

namespace Velmora.Loading;

/// <summary>
/// Puts the loading screen up for every full scene switch and takes it down when the switch ends,
/// unless a timed showing is still running; a timed showing ends after its game time or when cut short.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public LoadingScreen? loadingScreen;

    private static readonly HostLocal<ShowingState> State = new(static () => new ShowingState());

    private readonly Action<int, LoadSceneMode> _onStart;
    private readonly Action<float> _onProgress;
    private readonly Action<int, LoadSceneMode> _onEnd;

    public LoadingScreenController()
    {
        _onStart = OnStartLoading;
        _onProgress = OnProgress;
        _onEnd = OnEndLoading;
    }

    private static LoadingScreenController? Instance => State.Value.Controller is { IsDestroyed: false } controller ? controller : null;

    /// <summary>Whether the loading screen is up (also while it fades).</summary>
    public static bool IsShowing => Instance?.loadingScreen is { IsShowing: true };

    /// <summary>Whether the loading screen is still fading in, so the scene beneath would show through it.</summary>
    public static bool IsFadingIn => Instance?.loadingScreen is { IsFadingIn: true };

    /// <summary>Shows the loading screen for <paramref name="duration"/> seconds of game time.</summary>
    public static void ShowScreen(float duration)
    {
        var instance = Instance;
        if (instance == null) return;
        var state = State.Value;
        state.Duration = duration;
        instance.loadingScreen?.Show();
        state.IsShowing = true;
    }

    public static void HideScreen()
    {
        var instance = Instance;
        if (instance == null) return;
        var state = State.Value;
        state.IsShowing = false;
        state.Duration = 0f;
        instance.loadingScreen?.Hide();
    }

    protected override void WhenCreated()
    {
        var state = State.Value;
        state.Controller = this;
        state.Duration = 0f;
        state.IsShowing = false;
    }

    protected override void WhenEnabled()
    {
        LoadingController.OnStartLoadingScene += _onStart;
        LoadingController.OnLoadingProgressChanged += _onProgress;
        LoadingController.OnEndLoadingScene += _onEnd;
    }

    protected override void WhenDisabled()
    {
        LoadingController.OnStartLoadingScene -= _onStart;
        LoadingController.OnLoadingProgressChanged -= _onProgress;
        LoadingController.OnEndLoadingScene -= _onEnd;
    }

    protected override void WhenUpdate()
    {
        var state = State.Value;
        if (!state.IsShowing) return;
        state.Duration -= Time.DeltaTime;
        if (state.Duration <= 0f) HideScreen();
    }

    protected override void WhenDestroyed()
    {
        var state = State.Value;
        if (state.Controller == this) state.Controller = null;
    }

    private void OnStartLoading(int sceneIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single) loadingScreen?.Show();
    }

    private void OnProgress(float progress) => loadingScreen?.SetProgress(progress);

    private void OnEndLoading(int sceneIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && State.Value.Duration <= 0f) loadingScreen?.Hide();
    }

    /// <summary>One host's loading screen and its timed showing.</summary>
    private sealed class ShowingState
    {
        public LoadingScreenController? Controller;
        public float Duration;
        public bool IsShowing;
    }
}
