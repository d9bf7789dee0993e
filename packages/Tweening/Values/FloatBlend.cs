namespace Tweening;

internal readonly struct FloatBlend : IBlend<float>
{
    // This form, unlike from + (to - from) * t, gives exactly the end at t = 1.
    public static float Blend(float from, float to, float t) => from * (1f - t) + to * t;
}
