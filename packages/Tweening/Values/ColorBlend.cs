/*
 * Blends each channel, alpha included, through FloatBlend, so the end is exact at t = 1.
 */
using Platform;

namespace Tweening;

internal readonly struct ColorBlend : IBlend<Color>
{
    public static Color Blend(Color from, Color to, float t) => new(
        FloatBlend.Blend(from.R, to.R, t),
        FloatBlend.Blend(from.G, to.G, t),
        FloatBlend.Blend(from.B, to.B, t),
        FloatBlend.Blend(from.A, to.A, t));
}
