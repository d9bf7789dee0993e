using System.Numerics;
using Platform;

namespace Orvane;

/// <summary>Chances, percentages, rounding and layer masks.</summary>
public static class NumberExtensions
{
    /// <summary>True when <paramref name="probability"/> (in percent) is at least a uniform draw from 0 to 100.</summary>
    public static bool IsSuccessProbability(this float probability) => probability >= GameRandom.Range(0f, 100f);

    public static float GetPercentage(this float value, float percentage) => value * percentage * 0.01f;

    /// <summary>
    /// Rounds half up to a multiple of <paramref name="nearest"/>, the quotient truncated toward zero:
    /// 14 gives 10, 15 gives 20, -14 gives 0 and -15 gives -10.
    /// </summary>
    public static int RoundTo10(this int i, int nearest = 10)
    {
        if (nearest <= 0 || nearest % 10 != 0)
            throw new ArgumentException("Must round to a positive multiple of 10", nameof(nearest));
        return (i + nearest / 2) / nearest * nearest;
    }

    /// <summary>The layer of a one-layer mask (the highest set bit of any mask); 0 for an empty mask.</summary>
    public static int GetLayerNumber(this int mask) => mask == 0 ? 0 : BitOperations.Log2((uint)mask);
}
