namespace MusicSynthesis.Dsp;

/// <summary>A feedback comb with a damped loop: one of the parallel echo lines that make a room's tail.</summary>
internal sealed class CombFilter(int length, double feedback, double damping)
{
    private readonly float[] _buffer = new float[length];
    private double _filtered;
    private int _position;

    public double Process(double input)
    {
        double output = _buffer[_position];
        _filtered = output * (1 - damping) + _filtered * damping;
        _buffer[_position] = (float)(input + _filtered * feedback);
        if (++_position == _buffer.Length) _position = 0;
        return output;
    }
}
