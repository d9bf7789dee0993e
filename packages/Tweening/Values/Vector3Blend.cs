/*
 * Blends linearly without clamping: an axis going 0 to 10 reaches 11 at t = 1.1.
 */
using System.Numerics;

namespace Tweening;

internal readonly struct Vector3Blend : IBlend<Vector3>
{
    public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
}
