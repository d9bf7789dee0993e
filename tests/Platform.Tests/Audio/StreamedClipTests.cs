/*
 * Checks clips streamed from a wav file: the header gives their length, the samples are not held
 * in memory, and playback ends on time in a headless host. xunit makes a new instance for each
 * test, so each has its own random path, which Dispose deletes afterwards.
 */
namespace Platform.Tests.Audio;

public sealed class StreamedClipTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "velmora-stream-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(_path);

    private void WriteWav(int rate, short channels, int frames)
    {
        using var writer = new BinaryWriter(File.Create(_path));
        var bytes = frames * channels * 2;
        writer.Write("RIFF"u8.ToArray());
        // The extra 10 bytes are the LIST chunk: 8 of header and 2 of content.
        writer.Write(36 + 10 + bytes);
        writer.Write("WAVE"u8.ToArray());
        writer.Write("LIST"u8.ToArray()); // a chunk the reader must skip
        writer.Write(2);
        writer.Write((short)0);
        writer.Write("fmt "u8.ToArray());
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8.ToArray());
        writer.Write(bytes);
        writer.Write(new byte[bytes]);
    }

    [Fact]
    public void A_streamed_clip_knows_its_length_from_the_file_and_plays_out_headless()
    {
        // 4000 frames at 8000 per second last 0.5 s, so the source must still play after 0.4 s and
        // have stopped after 0.6 s.
        WriteWav(8000, 2, 4000);
        using var host = new HeadlessHost();
        var clip = AudioClip.Stream(_path);
        var source = new SceneObject("music").AddComponent<AudioSource>();

        source.Play(clip);
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2f);

        Assert.True(clip.IsStreamed);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(0.5f, clip.Length, 3);
        // Code that reads Samples gets nothing from a streamed clip, though its length and
        // channels are known.
        Assert.True(clip.Samples.IsEmpty);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_refused()
    {
        File.WriteAllText(_path, "not a sound");

        Assert.Throws<InvalidDataException>(() => AudioClip.Stream(_path));
    }
}
