namespace Packages.Tests.MusicSynthesis;

/// <summary>What a listener's meters would read from interleaved 16-bit stereo.</summary>
internal static class AudioMeasure
{
    private const int Hop = 441;

    public static double Rms(ReadOnlySpan<short> pcm)
    {
        var sum = 0.0;
        foreach (var sample in pcm) sum += (double)sample * sample;
        return Math.Sqrt(sum / pcm.Length) / 32768;
    }

    public static int Peak(ReadOnlySpan<short> pcm)
    {
        var peak = 0;
        foreach (var sample in pcm) peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    public static double Mean(ReadOnlySpan<short> pcm, int channel)
    {
        var sum = 0.0;
        for (var i = channel; i < pcm.Length; i += 2) sum += pcm[i];
        return sum / (pcm.Length / 2) / 32768;
    }

    /// <summary>
    /// The beat the ear would tap along to: the period, between 80 and 171 beats a minute, at which the rises in
    /// loudness repeat best over one, two, three and four beats.
    /// </summary>
    public static double EstimateTempo(short[] pcm)
    {
        var frames = pcm.Length / 2 / Hop;
        var flux = OnsetStrength(pcm, frames);
        var correlation = new double[301];
        for (var lag = 1; lag < correlation.Length; lag++)
        {
            var sum = 0.0;
            for (var f = lag; f < frames; f++) sum += flux[f] * flux[f - lag];
            correlation[lag] = sum / (frames - lag);
        }
        double best = 0, bestScore = double.MinValue;
        for (var period = 35.0; period <= 75; period += 0.25)
        {
            var score = 0.0;
            for (var multiple = 1; multiple <= 4; multiple++) score += correlation[(int)Math.Round(multiple * period)];
            if (score > bestScore)
            {
                bestScore = score;
                best = period;
            }
        }
        return 60 / (best * Hop / 44100.0);
    }

    /// <summary>How much louder each 10 ms is than the one before (rises only), around its mean.</summary>
    private static double[] OnsetStrength(short[] pcm, int frames)
    {
        var loudness = new double[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0.0;
            for (var i = 0; i < Hop; i++)
            {
                var index = (f * Hop + i) * 2;
                double mono = pcm[index] + pcm[index + 1];
                sum += mono * mono;
            }
            loudness[f] = Math.Log(1 + sum / Hop);
        }
        var flux = new double[frames];
        for (var f = 1; f < frames; f++) flux[f] = Math.Max(0, loudness[f] - loudness[f - 1]);
        var mean = flux.Average();
        for (var f = 0; f < frames; f++) flux[f] -= mean;
        return flux;
    }
}
