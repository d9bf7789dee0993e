namespace MusicSynthesis.Dsp;

/// <summary>A Schroeder all-pass: smears the combs' echoes into a smooth tail without colouring the tone.</summary>
internal sealed class AllpassFilter(int length)
{
    private const double Gain = 0.5;
    private readonly float[] _buffer = new float[length];
    private int _position;

    public double Process(double input)
    {
        double delayed = _buffer[_position];
        _buffer[_position] = (float)(input + delayed * Gain);
        if (++_position == _buffer.Length) _position = 0;
        return delayed - input;
    }
}
