/*
 * Starts tweens on the opacity, fill, anchored position and colour of targets. Each method rents a
 * tween from the pool of its own type and hands it to StartOn, which binds the target, sets the
 * range and launches the tween with the target as owner.
 */
using System.Numerics;
using Platform;

namespace Tweening;

// The target of each of these tweens is also its owner: Cancel(target) stops it.
public static partial class Tween
{
    /// <summary>
    /// The null start makes PropertyTween.Begin read the alpha when the tween begins, not when this
    /// is called.
    /// </summary>
    public static TweenHandle Alpha(IAlphaTarget target, float to, float duration) =>
        StartOn(TweenPool<AlphaTween>.Rent(), target, null, to, duration);

    /// <summary>
    /// With a start given, Begin skips that read, so the target's current alpha does not matter.
    /// </summary>
    public static TweenHandle Alpha(IAlphaTarget target, float from, float to, float duration) =>
        StartOn(TweenPool<AlphaTween>.Rent(), target, from, to, duration);

    public static TweenHandle Fill(IFillTarget target, float to, float duration) =>
        StartOn(TweenPool<FillTween>.Rent(), target, null, to, duration);

    public static TweenHandle Fill(IFillTarget target, float from, float to, float duration) =>
        StartOn(TweenPool<FillTween>.Rent(), target, from, to, duration);

    public static TweenHandle MoveAnchored(IAnchoredTarget target, Vector2 to, float duration) =>
        StartOn(TweenPool<AnchoredPositionTween>.Rent(), target, null, to, duration);

    public static TweenHandle MoveAnchored(IAnchoredTarget target, Vector2 from, Vector2 to, float duration) =>
        StartOn(TweenPool<AnchoredPositionTween>.Rent(), target, from, to, duration);

    public static TweenHandle Color(IColorTarget target, Color to, float duration) =>
        StartOn(TweenPool<ColorTween>.Rent(), target, null, to, duration);

    public static TweenHandle Color(IColorTarget target, Color from, Color to, float duration) =>
        StartOn(TweenPool<ColorTween>.Rent(), target, from, to, duration);
}
