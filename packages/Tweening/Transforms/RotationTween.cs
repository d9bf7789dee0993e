/*
 * Tweens a transform's Rotation; QuaternionBlend slerps between the ends and returns them exactly
 * at 0 and 1.
 */
using System.Numerics;
using Platform;

namespace Tweening;

internal sealed class RotationTween : TargetTween<Transform, Quaternion, QuaternionBlend>
{
    protected override Quaternion Read() => Target.Rotation;
    protected override void Write(Quaternion value) => Target.Rotation = value;
}
