using Platform;

namespace Velmora.Loading;

/// <summary>
/// Puts the loading screen up for every full scene switch and takes it down when the switch ends,
/// unless a timed showing is still running; a timed showing ends after its game time or when cut short.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public LoadingScreen? loadingScreen;

    private static LoadingScreenController? _instance;
    private static float _showingDuration;
    private static bool _isShowing;

    private readonly Action<int, LoadSceneMode> _onStart;
    private readonly Action<float> _onProgress;
    private readonly Action<int, LoadSceneMode> _onEnd;

    public LoadingScreenController()
    {
        _onStart = OnStartLoading;
        _onProgress = OnProgress;
        _onEnd = OnEndLoading;
    }

    private static LoadingScreenController? Instance => _instance != null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>Whether the loading screen is up (also while it fades).</summary>
    public static bool IsShowing => Instance?.loadingScreen is { IsShowing: true };

    /// <summary>Whether the loading screen is still fading in, so the scene beneath would show through it.</summary>
    public static bool IsFadingIn => Instance?.loadingScreen is { IsFadingIn: true };

    /// <summary>Shows the loading screen for <paramref name="duration"/> seconds of game time.</summary>
    public static void ShowScreen(float duration)
    {
        var instance = Instance;
        if (instance == null) return;
        _showingDuration = duration;
        instance.loadingScreen?.Show();
        _isShowing = true;
    }

    public static void HideScreen()
    {
        var instance = Instance;
        if (instance == null) return;
        _isShowing = false;
        _showingDuration = 0f;
        instance.loadingScreen?.Hide();
    }

    protected override void WhenCreated()
    {
        _instance = this;
        _showingDuration = 0f;
        _isShowing = false;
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
        if (!_isShowing) return;
        _showingDuration -= Time.DeltaTime;
        if (_showingDuration <= 0f) HideScreen();
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    private void OnStartLoading(int sceneIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single) loadingScreen?.Show();
    }

    private void OnProgress(float progress) => loadingScreen?.SetProgress(progress);

    private void OnEndLoading(int sceneIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && _showingDuration <= 0f) loadingScreen?.Hide();
    }
}
