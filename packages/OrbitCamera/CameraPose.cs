using System.Numerics;
using Platform;

namespace OrbitCamera;

/// <summary>Where a camera stands and which way it looks.</summary>
public readonly struct CameraPose
{
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;

    public CameraPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public static CameraPose Of(Transform transform) => new(transform.Position, transform.Rotation);

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>, upright.</summary>
    public static CameraPose LookingAt(Vector3 position, Vector3 target)
    {
        var forward = target - position;
        return forward.LengthSquared() < 1e-10f
            ? new CameraPose(position, Quaternion.Identity)
            : new CameraPose(position, Transform.LookRotation(forward, Vector3.UnitY));
    }

    /// <summary>Straight-line position and spherical rotation between two poses; <paramref name="t"/> 0 is <paramref name="from"/>.</summary>
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));

    public void ApplyTo(Transform transform) => transform.SetPositionAndRotation(Position, Rotation);
}
