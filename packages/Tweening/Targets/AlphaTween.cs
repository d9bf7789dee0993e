/*
 * Fades a target by giving the base class its alpha accessors.
 */
namespace Tweening;

internal sealed class AlphaTween : TargetTween<IAlphaTarget, float, FloatBlend>
{
    protected override float Read() => Target.Alpha;
    protected override void Write(float value) => Target.Alpha = value;
}
