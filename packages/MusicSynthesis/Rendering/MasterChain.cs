using MusicSynthesis.Composition;
using MusicSynthesis.Dsp;
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Rendering;

/// <summary>
/// The end of the signal path, in passes over the whole bus: the echo returns, the room (each side on its own
/// core), warmth, the fade at the end and DC removal per channel, then the limiter and 16-bit samples.
/// </summary>
internal static class MasterChain
{
    private const double LimiterThreshold = 0.92;
    private const double Knee = 0.85;
    private const double Ceiling = 0.98;
    private const double EchoIntoRoom = 0.25;

    public static short[] Process(MixBus bus, Score score, int windowStart)
    {
        AddEchoes(bus, score);
        Parallel.Invoke(
            () => FinishChannel(bus.Left, bus.ReverbSend, false, score, windowStart),
            () => FinishChannel(bus.Right, bus.ReverbSend, true, score, windowStart));
        new SoftLimiter(LimiterThreshold, Knee, Ceiling, AudioFormat.SampleRate).Process(bus.Left, bus.Right);
        return Interleave(bus.Left, bus.Right);
    }

    /// <summary>The ping-pong echo goes into the mix and, a little, into the room as well.</summary>
    private static void AddEchoes(MixBus bus, Score score)
    {
        var mix = score.Mix;
        var delay = new StereoDelay(mix.DelayBeats * score.SecondsPerBeat, mix.DelayFeedback, AudioFormat.SampleRate);
        for (var i = 0; i < bus.Length; i++)
        {
            var (left, right) = delay.Process(bus.DelaySend[i]);
            bus.Left[i] += (float)(left * mix.DelayReturn);
            bus.Right[i] += (float)(right * mix.DelayReturn);
            bus.ReverbSend[i] += (float)((left + right) * EchoIntoRoom);
        }
    }

    private static void FinishChannel(float[] channel, float[] reverbSend, bool rightSide, Score score, int windowStart)
    {
        var rate = AudioFormat.SampleRate;
        var mix = score.Mix;
        var room = new RoomReverb(mix.ReverbRoom, mix.ReverbDamping, rightSide, rate);
        var warmth = new OnePoleLowPass(mix.WarmthHz, rate);
        var dc = new DcBlocker(rate);
        var fadeStart = score.FadeStartSeconds * rate;
        var fadeLength = Math.Max(1, score.DurationSeconds * rate - fadeStart);
        for (var i = 0; i < channel.Length; i++)
        {
            var sample = channel[i] + room.Process(reverbSend[i]) * mix.ReverbReturn;
            if (mix.WarmthHz > 0) sample = warmth.Process(sample);
            channel[i] = (float)(dc.Process(sample) * mix.MasterGain * Fade(windowStart + i, fadeStart, fadeLength));
        }
    }

    /// <summary>Full volume before the fade, then a curve that sounds even to the ear down to silence.</summary>
    private static double Fade(int sample, double fadeStart, double fadeLength)
    {
        if (sample <= fadeStart) return 1;
        var remaining = Math.Clamp(1 - (sample - fadeStart) / fadeLength, 0, 1);
        return remaining * remaining;
    }

    private static short[] Interleave(float[] left, float[] right)
    {
        var pcm = new short[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            pcm[2 * i] = ToPcm(left[i]);
            pcm[2 * i + 1] = ToPcm(right[i]);
        }
        return pcm;
    }

    private static short ToPcm(float value) => (short)Math.Clamp(Math.Floor(value * 32767.0 + 0.5), -32767, 32767);
}
