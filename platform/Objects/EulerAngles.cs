using System.Numerics;

namespace Platform;

/// <summary>Degrees-based Euler angles (yaw about Y, pitch about X, roll about Z), the convention of every editor-facing angle.</summary>
public static class EulerAngles
{
    private const float Rad = MathF.PI / 180f;

    // Within about 0.1° of straight up or down.
    private const float GimbalLock = 0.999999f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Inverse of CreateFromYawPitchRoll (rotation order Z, X, Y).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        if (MathF.Abs(sinPitch) >= GimbalLock)
        {
            // Looking straight up or down, yaw and roll turn about the same axis and the general formulas
            // divide rounding noise by rounding noise; the whole turn goes into yaw, as the right vector shows.
            var right = Vector3.Transform(Vector3.UnitX, q);
            var turn = MathF.Atan2(-right.Z, right.X);
            return new Vector3(Wrap(MathF.CopySign(90f, sinPitch)), Wrap(turn / Rad), 0f);
        }
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch / Rad), Wrap(yaw / Rad), Wrap(roll / Rad));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }
}
