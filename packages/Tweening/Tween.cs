namespace Tweening;

/// <summary>
/// Starts, finds and cancels tweens. Every tween has an owner given when it starts: cancelling the
/// owner stops it, and it stops by itself when the owner is a destroyed component, scene object or
/// transform. Tweens step once per frame after the late update, on scaled time unless told to
/// ignore the time scale; a tween started during that step begins on the next frame.
/// </summary>
public static partial class Tween
{
    /// <summary>A loop count meaning "without end".</summary>
    public const int Endless = -1;

    /// <summary>
    /// Cancels every tween owned by <paramref name="target"/>; for a scene object also every tween
    /// owned by its transform or its components. Cancelled tweens never call their completion callback.
    /// </summary>
    public static void Cancel(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenRunner.CancelAll(target);
    }

    /// <summary>True while a tween that <see cref="Cancel"/> would stop is waiting or running.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.AnyPlaying(target);
    }

    private static TweenHandle StartOn<TTarget, T, TBlend>(TargetTween<TTarget, T, TBlend> tween, TTarget target, T? from, T to, float duration)
        where TTarget : class
        where T : struct
        where TBlend : struct, IBlend<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.Bind(target);
        tween.SetRange(from, to);
        return Launch(tween, target, duration);
    }

    private static TweenHandle Launch(TweenCore tween, object owner, float duration)
    {
        tween.Launch(owner, duration);
        return TweenRunner.Start(tween);
    }
}
