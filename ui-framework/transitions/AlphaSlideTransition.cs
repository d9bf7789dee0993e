using Platform;
using Tweening;

namespace Orvane.UI;

/// <summary>
/// A slide and a fade at once; the screen counts as shown or hidden when the fade ends, whatever the
/// slide's length.
/// </summary>
public sealed class AlphaSlideTransition : ATransition
{
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Direction direction;
    public bool slideInvert;
    public float slideDuration = 1f;
    public float slideDelay;
    public EaseType slideEaseType;

    /// <summary>The group that fades; the one on this object when not set.</summary>
    public CanvasGroup? canvasGroup;
    public float alphaTo;
    public float alphaFrom;
    public float alphaDuration;
    public float alphaDelay;
    public EaseType alphaEaseType;

    private readonly SlideMotion _motion = new();
    private readonly Action<float> _setAlpha;

    public AlphaSlideTransition() => _setAlpha = value =>
    {
        if (canvasGroup != null) canvasGroup.Alpha = value;
    };

    public override void Init(Transform transform)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        _motion.Init(transform);
    }

    public override void Play(Transform transform, Action callback)
    {
        if (!_motion.IsReady) _motion.Init(Transform);
        var slide = _motion.Play((int)direction, slideInvert, slideDuration, slideDelay, slideEaseType);
        if (canvasGroup == null)
        {
            // Nothing to fade: the slide alone decides when the screen has arrived.
            slide.OnComplete(callback);
            return;
        }
        // An earlier fade of the same group (the other transition of the screen) must not fight this one.
        Tween.Cancel(canvasGroup);
        Tween.Value(canvasGroup, alphaFrom, alphaTo, alphaDuration, _setAlpha)
            .SetDelay(alphaDelay).SetEase(alphaEaseType).SetIgnoreTimeScale().OnComplete(callback);
    }

    public override void Cancel()
    {
        _motion.Cancel();
        if (canvasGroup != null && !canvasGroup.IsDestroyed) Tween.Cancel(canvasGroup);
    }

    protected override void WhenCreated() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void WhenDestroyed() => canvasGroup = null;
}
