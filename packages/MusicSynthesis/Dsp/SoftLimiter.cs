namespace MusicSynthesis.Dsp;

/// <summary>
/// Keeps the stereo mix under full scale: a gain that follows the peaks (looking a few milliseconds ahead, so it is
/// already down when a drum hits), then a tanh curve that bends anything left over softly under the ceiling.
/// </summary>
internal sealed class SoftLimiter
{
    private readonly double _threshold;
    private readonly double _knee;
    private readonly double _ceiling;
    private readonly double _releaseFactor;
    private readonly double _attackStep;
    private readonly int _lookahead;

    /// <param name="threshold">Level above which the gain comes down.</param>
    /// <param name="knee">Level from which the curve starts to bend.</param>
    /// <param name="ceiling">Level the output never reaches.</param>
    public SoftLimiter(double threshold, double knee, double ceiling, double sampleRate)
    {
        _threshold = threshold;
        _knee = knee;
        _ceiling = ceiling;
        _lookahead = (int)(0.004 * sampleRate);
        _attackStep = 1.0 / _lookahead;
        _releaseFactor = SynthMath.DecayFactor(0.25, sampleRate);
    }

    /// <summary>Limits both channels in place.</summary>
    public void Process(float[] left, float[] right)
    {
        var blockPeaks = BlockPeaks(left, right);
        var gain = 1.0;
        for (var i = 0; i < left.Length; i++)
        {
            // The loudest of this block and the next covers the whole look-ahead window, so the gain is down in time.
            var block = i / _lookahead;
            var loudest = Math.Max(blockPeaks[block], blockPeaks[block + 1]);
            var target = loudest > _threshold ? _threshold / loudest : 1;
            gain = target < gain
                ? Math.Max(target, gain - _attackStep)
                : Math.Min(target, 1 - (1 - gain) * _releaseFactor);
            left[i] = (float)Shape(left[i] * gain);
            right[i] = (float)Shape(right[i] * gain);
        }
    }

    /// <summary>The loudest sample of each look-ahead-sized block, with a silent block after the last.</summary>
    private float[] BlockPeaks(float[] left, float[] right)
    {
        var peaks = new float[left.Length / _lookahead + 2];
        for (var i = 0; i < left.Length; i++)
        {
            var block = i / _lookahead;
            peaks[block] = Math.Max(peaks[block], Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        return peaks;
    }

    /// <summary>Straight below the knee; above it, a tanh bend that approaches the ceiling but never reaches it.</summary>
    private double Shape(double x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= _knee) return x;
        var room = _ceiling - _knee;
        return Math.Sign(x) * (_knee + room * SynthMath.Tanh((magnitude - _knee) / room));
    }
}
