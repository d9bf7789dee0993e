/*
 * Tweens a transform through LocalPosition instead of Position, so both ends are in local space.
 */
using System.Numerics;
using Platform;

namespace Tweening;

internal sealed class LocalPositionTween : TargetTween<Transform, Vector3, Vector3Blend>
{
    protected override Vector3 Read() => Target.LocalPosition;
    protected override void Write(Vector3 value) => Target.LocalPosition = value;
}
