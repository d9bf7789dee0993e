using Orvane;
using Platform;
using RichText;
using Tweening;

namespace Velmora.Loading;

/// <summary>
/// Covers everything while a scene loads: a progress bar, "Loading..." and a random tip. It fades in
/// and out over half a second of real time; its canvas is off while it is hidden.
/// </summary>
public sealed class LoadingScreen : Component
{
    private const float FadeSeconds = 0.5f;

    public Image? loadingSlider;
    public RichTextLabel? loadingLabel;
    public AdvicesScriptablePack? advicesPack;
    public RichTextLabel? advicesLabel;

    private readonly Action<float> _setAlpha;
    private readonly Action _shown;
    private readonly Action _hidden;
    private Canvas? _canvas;
    private CanvasGroup? _group;
    private bool _showing;
    private string? _tip;

    public LoadingScreen()
    {
        _setAlpha = alpha =>
        {
            if (_group != null) _group.Alpha = alpha;
        };
        _shown = () => SetCanvasEnabled(true);
        _hidden = () => SetCanvasEnabled(false);
    }

    public bool IsShowing => _canvas != null && _canvas.Enabled;

    /// <summary>Whether it is on its way in and does not yet cover the scene beneath.</summary>
    public bool IsFadingIn => _showing && IsShowing && _group != null && _group.Alpha < 1f;

    /// <summary>The tip on screen now, as its localization key.</summary>
    public string? CurrentTip => _tip;

    public void Show() => Show(true);

    public void Hide() => Show(false);

    public void Show(bool show)
    {
        if (loadingLabel != null) loadingLabel.Text = "loading".Localize() + "...";
        if (_group != null) _group.BlocksRaycasts = show;
        // A new showing starts empty with a fresh tip; one already up, or fading out, keeps what it shows.
        if (show && !_showing)
        {
            SetProgress(0f);
            ShowRandomTip();
        }
        _showing = show;
        if (show) SetCanvasEnabled(true);
        Tween.Cancel(SceneObject);
        if (_group == null)
        {
            SetCanvasEnabled(show);
            return;
        }
        Tween.Value(_group, _group.Alpha, show ? 1f : 0f, FadeSeconds, _setAlpha).SetIgnoreTimeScale().OnComplete(show ? _shown : _hidden);
    }

    public void SetProgress(float value)
    {
        if (loadingSlider != null) loadingSlider.FillAmount = value;
    }

    protected override void WhenCreated()
    {
        _canvas = GetComponent<Canvas>();
        _group = GetComponent<CanvasGroup>();
    }

    private void ShowRandomTip()
    {
        if (advicesLabel == null || advicesPack == null || advicesPack.values.Length == 0) return;
        // Never the same tip twice in a row.
        var tip = _tip == null ? advicesPack.values.GetRandomElement() : advicesPack.values.GetRandomElement(_tip);
        if (tip == null) return;
        _tip = tip;
        advicesLabel.Text = tip.Localize();
    }

    private void SetCanvasEnabled(bool enabled)
    {
        if (_canvas != null) _canvas.Enabled = enabled;
    }
}
