/*
 * Checks audio playback without a sound device, where the source's position advances with the
 * host's frames, and checks loading of WAV files. The playback tests build a host and a source
 * through Make, step frames of 0.1 s and compare the position or playing state. Make creates the
 * host before the scene object, and Dispose ends whichever host is current after each test. The
 * loading test writes its own small WAV file and needs no host.
 */
using System.Text;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    private static AudioClip Clip(float seconds) => AudioClip.Generate("Beep", new ToneGenerator(), seconds, 8000);

    /// <summary>
    /// The 0.1 s frame makes positions easy to count: ten frames play a one-second clip at normal
    /// pitch.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Make(float clipSeconds)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip(clipSeconds);
        return (host, source);
    }

    /// <summary>
    /// Frames to the end are length / pitch / 0.1 s: at pitch 2 a one-second clip lasts 0.5 s, or 5
    /// frames. Checking one frame earlier as well pins the end to the exact frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 5)]
    [InlineData(0.5f, 20)]
    public void Headless_playback_ends_after_the_clip_length_divided_by_pitch(float pitch, int framesToEnd)
    {
        var (host, source) = Make(1f);
        source.Pitch = pitch;

        source.Play();
        host.RunFrames(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_keeps_playing_and_wraps_the_position()
    {
        var (host, source) = Make(1f);
        source.Loop = true;
        source.Play();

        // 25 frames are 2.5 s, so the one-second clip wraps twice and stands at 0.5 s.
        host.RunFrames(25);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound_but_pause_does()
    {
        var (host, source) = Make(1f);
        source.Play();
        Time.TimeScale = 0f;
        host.RunFrames(4);
        Assert.Equal(0.4f, source.Time, 3);

        source.Pause();
        host.RunFrames(3);
        Assert.Equal(0.4f, source.Time, 3);
        // The global pause is set before the source is released, so the next three frames prove
        // that it holds a source which is no longer paused itself.
        AudioListener.Pause = true;
        source.UnPause();
        host.RunFrames(3);
        Assert.Equal(0.4f, source.Time, 3);
        AudioListener.Pause = false;
        // Six frames take the position from 0.4 s to 1.0 s, the clip's end, with the time scale
        // still at zero.
        host.RunFrames(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_and_disabling_end_playback_and_no_clip_never_plays()
    {
        var (host, source) = Make(5f);
        source.Play();
        host.RunFrames(2);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.False(AudioDevice.IsReady);
        Assert.NotNull(host);
    }

    [Fact]
    public void Wav_files_load_with_their_length_and_bad_files_are_refused()
    {
        var dir = Directory.CreateTempSubdirectory("velmora-audio").FullName;
        var wav = Path.Combine(dir, "half.wav");
        // 11,025 frames at 22,050 per second give the 0.5 s expected below; a frame holds one
        // sample for each channel.
        WriteWav(wav, sampleRate: 22_050, channels: 2, frames: 11_025);

        var clip = AudioClip.Load(wav);

        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22_050, clip.SampleRate);
        Assert.Equal("half", clip.Name);

        Assert.Throws<FileNotFoundException>(() => AudioClip.Load(Path.Combine(dir, "missing.ogg")));
        var junk = Path.Combine(dir, "junk.wav");
        File.WriteAllText(junk, "not a sound");
        Assert.Throws<InvalidDataException>(() => AudioClip.Load(junk));
    }

    private static void WriteWav(string path, int sampleRate, int channels, int frames)
    {
        // Disposed when the method returns, which closes the file before the test loads it.
        using var w = new BinaryWriter(File.Create(path));
        var dataBytes = frames * channels * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36, plus the samples. The test's file has 44,100 data bytes,
        // so 44,136 is written.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        for (var i = 0; i < frames * channels; i++) w.Write((short)(Math.Sin(i * 0.05) * 8000));
    }
}
