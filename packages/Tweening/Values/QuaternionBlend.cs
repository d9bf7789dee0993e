using System.Numerics;

namespace Tweening;

/// <summary>Turns along the shortest arc at an even angular speed.</summary>
internal readonly struct QuaternionBlend : IBlend<Quaternion>
{
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => t switch
    {
        0f => from,
        1f => to,
        _ => Quaternion.Slerp(from, to, t),
    };
}
