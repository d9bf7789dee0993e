using System.Numerics;
using Platform;

namespace Tweening;

public static partial class Tween
{
    /// <summary>Moves the transform's world position from where it is when the tween begins.</summary>
    public static TweenHandle Move(Transform transform, Vector3 to, float duration) =>
        StartOn(TweenPool<PositionTween>.Rent(), transform, null, to, duration);

    public static TweenHandle LocalMove(Transform transform, Vector3 to, float duration) =>
        StartOn(TweenPool<LocalPositionTween>.Rent(), transform, null, to, duration);

    /// <summary>Tweens the local scale.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        StartOn(TweenPool<ScaleTween>.Rent(), transform, null, to, duration);

    /// <summary>Turns the world rotation along the shortest arc.</summary>
    public static TweenHandle Rotate(Transform transform, Quaternion to, float duration) =>
        StartOn(TweenPool<RotationTween>.Rent(), transform, null, to, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, along the shortest arc (a full turn is no turn).</summary>
    public static TweenHandle Rotate(Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotate(transform, EulerAngles.ToQuaternion(eulerDegrees), duration);
}
