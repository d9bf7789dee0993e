namespace Tweening;

/// <summary>
/// How a value moves between two ends. At 0 and 1 the result is exactly the start or the end, so a
/// finished tween lands exactly; outside 0..1 it extrapolates for overshooting curves.
/// </summary>
internal interface IBlend<T>
{
    static abstract T Blend(T from, T to, float t);
}
