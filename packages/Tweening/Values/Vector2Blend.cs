/*
 * Blends linearly: from (0, 4) to (10, 0) at 0.25 gives (2.5, 3).
 */
using System.Numerics;

namespace Tweening;

internal readonly struct Vector2Blend : IBlend<Vector2>
{
    public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;
}
