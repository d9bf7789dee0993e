using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// Endless sound made while the game runs (the engine): each frame the device's free buffers are refilled
/// from <see cref="Generator"/>. Without a sound card nothing is generated and nothing fails.
/// </summary>
public sealed class AudioStream : Component
{
    private readonly float[] _mix = new float[AudioDevice.StreamBufferFrames];
    private readonly short[] _pcm = new short[AudioDevice.StreamBufferFrames];
    private Raylib_cs.AudioStream _stream;
    private bool _hasStream;

    public ISampleGenerator? Generator { get; set; }
    public int SampleRate { get; set; } = 44_100;
    public float Volume { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        if (!EnsureStream()) return;
        Refill();
        Rl.PlayAudioStream(_stream);
    }

    public void Stop()
    {
        IsPlaying = false;
        if (_hasStream) Rl.StopAudioStream(_stream);
    }

    protected internal override void WhenEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void WhenUpdate()
    {
        if (!IsPlaying || !_hasStream) return;
        Rl.SetAudioStreamVolume(_stream, AudioListener.Pause ? 0f : Math.Clamp(Volume, 0f, 1f) * AudioListener.Volume);
        Refill();
    }

    protected internal override void WhenDisabled() => Stop();

    protected internal override void WhenDestroyed()
    {
        if (_hasStream && AudioDevice.IsReady) Rl.UnloadAudioStream(_stream);
        _hasStream = false;
    }

    private bool EnsureStream()
    {
        if (_hasStream) return true;
        if (!AudioDevice.IsReady) return false;
        _stream = Rl.LoadAudioStream((uint)SampleRate, 16, 1);
        _hasStream = Rl.IsAudioStreamValid(_stream);
        return _hasStream;
    }

    private unsafe void Refill()
    {
        // Two buffers at most: the device double-buffers, so more would only overwrite what is queued.
        for (var i = 0; i < 2 && Rl.IsAudioStreamProcessed(_stream); i++)
        {
            if (Generator != null) Generator.Generate(_mix, SampleRate);
            else Array.Clear(_mix);
            for (var s = 0; s < _mix.Length; s++) _pcm[s] = AudioClip.ToPcm16(_mix[s]);
            fixed (short* p = _pcm) Rl.UpdateAudioStream(_stream, p, _pcm.Length);
        }
    }
}
