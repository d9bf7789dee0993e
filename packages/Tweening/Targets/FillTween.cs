/*
 * Tweens a target's fill fraction; nothing here clamps it, so overshooting curves pass the ends.
 */
namespace Tweening;

internal sealed class FillTween : TargetTween<IFillTarget, float, FloatBlend>
{
    protected override float Read() => Target.FillAmount;
    protected override void Write(float value) => Target.FillAmount = value;
}
