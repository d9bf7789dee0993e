using Platform;
using Tweening;

namespace Orvane.UI;

/// <summary>
/// Slides the screen in from beyond a screen edge to its resting place, or with <see cref="invert"/>
/// out from there, on real time so it also plays while the game is paused.
/// </summary>
public sealed class SlideTransition : ATransition
{
    public Direction direction;
    public bool invert;
    public float duration = 1f;
    public float delay;
    public EaseType easeType;

    private readonly SlideMotion _motion = new();

    public override void Init(Transform transform) => _motion.Init(transform);

    public override void Play(Transform transform, Action callback)
    {
        if (!_motion.IsReady) _motion.Init(Transform);
        _motion.Play((int)direction, invert, duration, delay, easeType).OnComplete(callback);
    }

    public override void Cancel() => _motion.Cancel();
}
