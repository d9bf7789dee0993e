namespace MusicSynthesis.Dsp;

/// <summary>
/// Sine, exponential and friends from plain IEEE arithmetic. The runtime's Math.Sin and Math.Exp come from the
/// C library and may differ in the last bit between systems; these do not, so a track renders to the same bytes everywhere.
/// </summary>
internal static class SynthMath
{
    private const double TwoPi = 2 * Math.PI;
    private const double Ln2 = 0.69314718055994530942;
    private const double Log2E = 1.44269504088896340736;

    /// <summary>sin(2π·cycles).</summary>
    public static double SinCycles(double cycles)
    {
        var x = cycles - Math.Floor(cycles + 0.5);
        if (x > 0.25) x = 0.5 - x;
        else if (x < -0.25) x = -0.5 - x;
        var r = x * TwoPi;
        var r2 = r * r;
        return r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880 + r2 * (-1.0 / 39916800 + r2 / 6227020800))))));
    }

    /// <summary>cos(2π·cycles).</summary>
    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        if (x > 700) x = 700;
        var k = Math.Floor(x * Log2E + 0.5);
        var r = x - k * Ln2;
        var p = 1 + r * (1 + r * (1.0 / 2 + r * (1.0 / 6 + r * (1.0 / 24 + r * (1.0 / 120 + r * (1.0 / 720
            + r * (1.0 / 5040 + r * (1.0 / 40320 + r * (1.0 / 362880 + r * (1.0 / 3628800 + r / 39916800))))))))));
        return Math.ScaleB(p, (int)k);
    }

    public static double Pow2(double exponent) => Exp(exponent * Ln2);

    public static double Tanh(double x)
    {
        if (x > 19) return 1;
        if (x < -19) return -1;
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>tan(π·fraction) for a fraction of the sample rate below one half: the prewarped filter coefficient.</summary>
    public static double TanPi(double fraction) => SinCycles(fraction / 2) / CosCycles(fraction / 2);

    /// <summary>Per-sample factor that takes a level down by 60 dB in the given time.</summary>
    public static double DecayFactor(double seconds, double sampleRate) =>
        seconds <= 0 ? 0 : Exp(-6.907755278982137 / (seconds * sampleRate));

    public static double MidiToHz(double midi) => 440 * Pow2((midi - 69) / 12);

    public static double CentsToRatio(double cents) => Pow2(cents / 1200);
}
