namespace MusicSynthesis.Dsp;

/// <summary>
/// A two-pole state-variable filter in the trapezoidal form: stable under fast cutoff sweeps, with low-, band-
/// and high-pass outputs from the same state.
/// </summary>
internal struct StateVariableFilter
{
    private double _a1;
    private double _a2;
    private double _a3;
    private double _k;
    private double _ic1;
    private double _ic2;

    public StateVariableFilter(double cutoffHz, double resonance, double sampleRate) : this() =>
        SetCutoff(cutoffHz, resonance, sampleRate);

    /// <param name="resonance">0 is a gentle slope, toward 1 a sharp peak at the cutoff.</param>
    public void SetCutoff(double cutoffHz, double resonance, double sampleRate)
    {
        var fraction = Math.Clamp(cutoffHz / sampleRate, 0.0005, 0.45);
        var g = SynthMath.TanPi(fraction);
        _k = 2 - 1.9 * Math.Clamp(resonance, 0, 1);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double LowPass(double input)
    {
        Step(input, out _, out var low);
        return low;
    }

    public double BandPass(double input)
    {
        Step(input, out var band, out _);
        return band;
    }

    public double HighPass(double input)
    {
        Step(input, out var band, out var low);
        return input - _k * band - low;
    }

    private void Step(double input, out double band, out double low)
    {
        var v3 = input - _ic2;
        band = _a1 * _ic1 + _a2 * v3;
        low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * band - _ic1;
        _ic2 = 2 * low - _ic2;
    }
}
