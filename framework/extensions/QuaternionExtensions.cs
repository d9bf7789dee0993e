using System.Numerics;
using Platform;

namespace Orvane;

/// <summary>Rotations rebuilt from their Euler angles (degrees) with one angle replaced.</summary>
public static class QuaternionExtensions
{
    public static Quaternion SetY(this Quaternion rotation, float value) =>
        EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(rotation) with { Y = value });

    public static Quaternion SetX(this Quaternion rotation, float value) =>
        EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(rotation) with { X = value });
}
