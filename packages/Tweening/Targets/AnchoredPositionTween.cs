/*
 * Moves a target by letting the base class read and write its anchored position.
 */
using System.Numerics;

namespace Tweening;

internal sealed class AnchoredPositionTween : TargetTween<IAnchoredTarget, Vector2, Vector2Blend>
{
    protected override Vector2 Read() => Target.AnchoredPosition;
    protected override void Write(Vector2 value) => Target.AnchoredPosition = value;
}
