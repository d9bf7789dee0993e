namespace MusicSynthesis.Cache;

/// <summary>Decoded PCM: the channel count, the sample rate and the interleaved samples.</summary>
public sealed record WavAudio(int Channels, int SampleRate, short[] Samples)
{
    public int Frames => Samples.Length / Channels;

    public double DurationSeconds => (double)Frames / SampleRate;
}
