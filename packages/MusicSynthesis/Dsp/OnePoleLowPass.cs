namespace MusicSynthesis.Dsp;

/// <summary>A gentle 6 dB per octave low-pass, for darkening echoes and warming a whole mix.</summary>
internal struct OnePoleLowPass
{
    private readonly double _coefficient;
    private double _state;

    public OnePoleLowPass(double cutoffHz, double sampleRate)
    {
        _coefficient = 1 - SynthMath.Exp(-2 * Math.PI * cutoffHz / sampleRate);
        _state = 0;
    }

    public double Process(double input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
