using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>
/// Plays a clip. Playback position is kept here from the real frame time and the pitch, with or without
/// a sound card, so <see cref="IsPlaying"/> turns false when the clip has run out in both cases and the
/// game behaves the same headless. Sound is not slowed by the game's time scale, only by
/// <see cref="AudioListener.Pause"/>. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private Sound _alias;
    private AudioClip? _aliasClip;
    private double _startedAt = -1;
    private bool _heldByListener;
    private readonly StreamedPlayback _stream = new();

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat (music, interface), 1 fades with distance from the listener and pans.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Full volume up to this distance, in metres.</summary>
    public float MinDistance { get; set; } = 2f;

    /// <summary>Silent from this distance on.</summary>
    public float MaxDistance { get; set; } = 80f;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public void Play()
    {
        Time = 0f;
        IsPaused = false;
        IsPlaying = Clip != null && Clip.Frames > 0;
        _startedAt = Platform.Time.UnscaledElapsedTime;
        if (IsPlaying && Clip!.IsStreamed)
        {
            if (_stream.Start(Clip)) MixStream();
            return;
        }
        if (IsPlaying && TryGetAlias(out var sound))
        {
            Apply(sound);
            Rl.PlaySound(sound);
        }
    }

    public void Play(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0f;
        if (_aliasClip != null) Rl.StopSound(_alias);
        _stream.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused) return;
        IsPaused = true;
        if (_aliasClip != null) Rl.PauseSound(_alias);
        _stream.Pause();
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        if (_aliasClip != null && !AudioListener.Pause) Rl.ResumeSound(_alias);
        if (!AudioListener.Pause) _stream.Resume();
    }

    protected internal override void WhenEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void WhenUpdate()
    {
        FollowListenerPause();
        if (!IsPlaying || IsPaused || AudioListener.Pause || Clip == null) return;
        if (_aliasClip != null) Apply(_alias);
        if (_stream.IsActive)
        {
            _stream.Feed();
            MixStream();
        }
        // Started during this frame: the sound has not played for any of this frame's time yet.
        if (Platform.Time.UnscaledElapsedTime <= _startedAt) return;
        Time += Platform.Time.UnscaledDeltaTime * Math.Max(Pitch, 0f);
        var length = Clip.Length;
        if (Time < length) return;
        if (!Loop)
        {
            IsPlaying = false;
            Time = 0f;
            return;
        }
        Time %= length;
        // raylib sounds do not loop by themselves: start the sound again where the clip wraps.
        if (_aliasClip != null) Rl.PlaySound(_alias);
        if (_stream.IsActive) _stream.Start(Clip);
    }

    protected internal override void WhenDisabled() => Stop();

    protected internal override void WhenDestroyed()
    {
        ReleaseAlias();
        _stream.Release();
    }

    private void FollowListenerPause()
    {
        if ((_aliasClip == null && !_stream.IsActive) || _heldByListener == AudioListener.Pause || !IsPlaying || IsPaused) return;
        _heldByListener = AudioListener.Pause;
        if (_heldByListener)
        {
            if (_aliasClip != null) Rl.PauseSound(_alias);
            _stream.Pause();
        }
        else
        {
            if (_aliasClip != null) Rl.ResumeSound(_alias);
            _stream.Resume();
        }
    }

    private bool TryGetAlias(out Sound sound)
    {
        sound = _alias;
        if (_aliasClip == Clip && _aliasClip != null) return true;
        ReleaseAlias();
        if (Clip == null || !Clip.TryGetSound(out var shared)) return false;
        // An alias shares the clip's samples but has its own volume, pitch and play position.
        _alias = Rl.LoadSoundAlias(shared);
        _aliasClip = Clip;
        sound = _alias;
        return true;
    }

    private void ReleaseAlias()
    {
        if (_aliasClip == null) return;
        if (AudioDevice.IsReady) Rl.UnloadSoundAlias(_alias);
        _aliasClip = null;
    }

    private void Apply(Sound sound)
    {
        var (volume, pan) = Mix();
        Rl.SetSoundVolume(sound, volume);
        Rl.SetSoundPitch(sound, MathF.Max(Pitch, 0.01f));
        Rl.SetSoundPan(sound, pan);
    }

    private void MixStream()
    {
        var (volume, pan) = Mix();
        _stream.Mix(volume, MathF.Max(Pitch, 0.01f), pan);
    }

    private (float Volume, float Pan) Mix()
    {
        var volume = Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * AudioListener.Volume;
        var pan = 0.5f;
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend > 0f && AudioListener.Ear is var (ear, right))
        {
            var offset = Transform.Position - ear;
            var distance = offset.Length();
            var fade = 1f - Math.Clamp((distance - MinDistance) / MathF.Max(MaxDistance - MinDistance, 1e-3f), 0f, 1f);
            volume *= 1f - blend + blend * fade;
            var side = distance > 1e-3f ? System.Numerics.Vector3.Dot(offset / distance, right) : 0f;
            pan = 0.5f + 0.5f * side * blend;
        }
        return (volume, pan);
    }
}
