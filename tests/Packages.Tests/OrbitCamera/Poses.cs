using System.Numerics;
using OrbitCamera;

namespace Packages.Tests.OrbitCamera;

internal static class Poses
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>The same rotation, whichever sign the quaternion carries.</summary>
    public static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-3f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, was {actual}");

    public static void Near(CameraPose expected, Platform.Transform actual)
    {
        Near(expected.Position, actual.Position);
        Near(expected.Rotation, actual.Rotation);
    }

    /// <summary>Degrees above the target at which <paramref name="position"/> stands.</summary>
    public static float Elevation(Vector3 position, Vector3 target)
    {
        var offset = position - target;
        return MathF.Asin(offset.Y / offset.Length()) * 180f / MathF.PI;
    }

    /// <summary>True when <paramref name="camera"/> looks straight at <paramref name="target"/>.</summary>
    public static void LooksAt(Vector3 target, Platform.Transform camera) =>
        Near(Vector3.Normalize(target - camera.Position), camera.Forward);
}
