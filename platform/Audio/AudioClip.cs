using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// A sound held in memory as float samples (interleaved by channel), from a WAV or OGG file or made in
/// code. Its length is known without a sound card, so playback timing is the same headless.
/// </summary>
public sealed class AudioClip
{
    // The sounds the one audio device holds; only a window host opens it, but the list stays guarded all the same.
    private static readonly List<AudioClip> Loaded = new();
    private static readonly Lock LoadedLock = new();
    private readonly float[] _samples;
    private readonly int _streamFrames;
    private Sound _sound;
    private bool _hasSound;

    private AudioClip(string name, float[] samples, int sampleRate, int channels, int streamFrames = 0)
    {
        _streamFrames = streamFrames;
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>The samples of a clip held in memory; empty for a streamed clip.</summary>
    public ReadOnlySpan<float> Samples => _samples;
    public int Frames => IsStreamed ? _streamFrames : _samples.Length / Channels;

    /// <summary>Played from its file as it goes (long music), not held in memory.</summary>
    public bool IsStreamed => StreamPath != null;

    internal string? StreamPath { get; private init; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Frames / (float)SampleRate;

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1) =>
        new(name, samples, sampleRate, channels);

    /// <summary>A mono clip of <paramref name="seconds"/> from a sample generator.</summary>
    public static AudioClip Generate(string name, ISampleGenerator generator, float seconds, int sampleRate = 44_100)
    {
        var samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        generator.Generate(samples, sampleRate);
        return new AudioClip(name, samples, sampleRate, 1);
    }

    /// <summary>Decodes a WAV or OGG file; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>.</summary>
    public static unsafe AudioClip Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The sound file '{path}' does not exist.", path);
        var wave = Rl.LoadWave(path);
        try
        {
            if (wave.Data == null || wave.SampleCount == 0 || wave.Channels == 0)
                throw new InvalidDataException($"The sound file '{path}' could not be decoded (WAV and OGG are supported).");
            // raylib counts frames in SampleCount; the float copy holds every channel of every frame.
            var count = checked((int)(wave.SampleCount * wave.Channels));
            var data = Rl.LoadWaveSamples(wave);
            var samples = new Span<float>(data, count).ToArray();
            Rl.UnloadWaveSamples(data);
            return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, (int)wave.SampleRate, (int)wave.Channels);
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }

    /// <summary>A PCM WAV file played from disk as it goes: only its format is read now.</summary>
    public static AudioClip Stream(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The sound file '{path}' does not exist.", path);
        var header = WavHeader.Read(path);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), [], header.SampleRate, header.Channels, header.Frames) { StreamPath = path };
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";

    /// <summary>The sound on the device, made on first use; false when there is no device.</summary>
    internal unsafe bool TryGetSound(out Sound sound)
    {
        sound = _sound;
        if (_hasSound) return true;
        if (!AudioDevice.IsReady || IsStreamed) return false;
        var pcm = (short*)Rl.MemAlloc((uint)(_samples.Length * sizeof(short)));
        for (var i = 0; i < _samples.Length; i++) pcm[i] = ToPcm16(_samples[i]);
        var wave = new Wave { SampleCount = (uint)Frames, SampleRate = (uint)SampleRate, SampleSize = 16, Channels = (uint)Channels, Data = pcm };
        _sound = Rl.LoadSoundFromWave(wave);
        Rl.MemFree(pcm);
        _hasSound = Rl.IsSoundValid(_sound);
        if (_hasSound)
            lock (LoadedLock) Loaded.Add(this);
        sound = _sound;
        return _hasSound;
    }

    internal static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    /// <summary>Frees every clip's sound before the device closes.</summary>
    internal static void ReleaseAll()
    {
        lock (LoadedLock)
        {
            foreach (var clip in Loaded)
            {
                Rl.UnloadSound(clip._sound);
                clip._hasSound = false;
            }
            Loaded.Clear();
        }
    }
}
