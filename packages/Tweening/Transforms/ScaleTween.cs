/*
 * Tweens a transform's LocalScale, each axis blended on its own, so non-uniform scales work.
 */
using System.Numerics;
using Platform;

namespace Tweening;

internal sealed class ScaleTween : TargetTween<Transform, Vector3, Vector3Blend>
{
    protected override Vector3 Read() => Target.LocalScale;
    protected override void Write(Vector3 value) => Target.LocalScale = value;
}
