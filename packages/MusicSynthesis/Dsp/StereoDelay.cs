namespace MusicSynthesis.Dsp;

/// <summary>
/// A ping-pong echo: a mono send bounces between the left and right channels, each repeat a little darker
/// than the one before.
/// </summary>
internal sealed class StereoDelay
{
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly double _feedback;
    private OnePoleLowPass _dampLeft;
    private OnePoleLowPass _dampRight;
    private int _position;

    public StereoDelay(double delaySeconds, double feedback, double sampleRate)
    {
        var length = Math.Max(1, (int)Math.Round(delaySeconds * sampleRate));
        _left = new float[length];
        _right = new float[length];
        _feedback = Math.Clamp(feedback, 0, 0.9);
        _dampLeft = new OnePoleLowPass(4500, sampleRate);
        _dampRight = new OnePoleLowPass(4500, sampleRate);
    }

    /// <summary>Feeds one send sample and returns the echoes heard now.</summary>
    public (double Left, double Right) Process(double send)
    {
        double left = _left[_position];
        double right = _right[_position];
        _left[_position] = (float)_dampLeft.Process(send + right * _feedback);
        _right[_position] = (float)_dampRight.Process(left * _feedback);
        if (++_position == _left.Length) _position = 0;
        return (left, right);
    }
}
