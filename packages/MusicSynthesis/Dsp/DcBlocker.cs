namespace MusicSynthesis.Dsp;

/// <summary>Removes any constant offset (a first-order high-pass near 10 Hz), which the ear cannot hear but speakers and limiters do.</summary>
internal struct DcBlocker
{
    private readonly double _pole;
    private double _previousInput;
    private double _previousOutput;

    public DcBlocker(double sampleRate)
    {
        _pole = 1 - 2 * Math.PI * 10 / sampleRate;
        _previousInput = 0;
        _previousOutput = 0;
    }

    public double Process(double input)
    {
        var output = input - _previousInput + _pole * _previousOutput;
        _previousInput = input;
        _previousOutput = output;
        return output;
    }
}
