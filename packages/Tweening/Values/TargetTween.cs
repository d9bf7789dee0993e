namespace Tweening;

/// <summary>A value tween of one property of a target object; the target is dropped when the tween is recycled.</summary>
internal abstract class TargetTween<TTarget, T, TBlend> : PropertyTween<T, TBlend>
    where TTarget : class
    where T : struct
    where TBlend : struct, IBlend<T>
{
    protected TTarget Target { get; private set; } = null!;

    public void Bind(TTarget target) => Target = target;

    protected override void ReleaseTarget() => Target = null!;
}
