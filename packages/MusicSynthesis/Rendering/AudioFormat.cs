namespace MusicSynthesis.Rendering;

/// <summary>The one format every track is made in: 16-bit stereo PCM at 44.1 kHz.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int BitsPerSample = 16;
    public const int BytesPerFrame = Channels * BitsPerSample / 8;
}
