/*
 * Tweens a transform through Position, so both ends are world positions, blended per axis.
 */
using System.Numerics;
using Platform;

namespace Tweening;

internal sealed class PositionTween : TargetTween<Transform, Vector3, Vector3Blend>
{
    protected override Vector3 Read() => Target.Position;
    protected override void Write(Vector3 value) => Target.Position = value;
}
