/*
 * Plays through a clip list by timing each clip itself instead of asking the audio source whether
 * it has finished. LoadTracks picks the first clip, Play starts it, and Tick adds up time until
 * the clip's length is reached and PlayNext moves on. When GetNextTrack gives null, playing stops
 * and OnStopPlaying is raised. Subclasses change the order through GetNextTrack and can hold back
 * playing by overriding Play, since PlayNext goes through it.
 */
using Platform;

namespace Orvane;

/// <summary>
/// Plays a list of clips one after another on an audio source of its own. The clip timer counts
/// scaled time, so while the game stands still the next clip waits.
/// </summary>
public class AudioClipsPlayer : IAudioPlayer, IAwake, ITick
{
    public event Action? OnStopPlaying;

    public AudioClip[] Tracks = [];

    protected AudioSource? _audioSource;
    private AudioClip? _currentTrack;
    private float _volume;
    private float _playTime;
    private bool _isPlaying;

    public AudioClip? CurrentTrack => _currentTrack;
    public bool IsPlaying => _isPlaying;
    public float Volume => _volume;
    public AudioSource? Source => _audioSource;

    public virtual string SourceName => "AudioSource";

    public virtual void Tick()
    {
        if (!_isPlaying || _currentTrack == null) return;
        _playTime += Time.DeltaTime;
        // The time past the clip's end is dropped, because Play sets the timer back to zero.
        if (_playTime >= _currentTrack.Length) PlayNext();
    }

    public virtual void OnAwake()
    {
        var obj = new SceneObject(SourceName);
        _audioSource = obj.AddComponent<AudioSource>();
        _audioSource.Loop = false;
        _audioSource.Volume = _volume;
    }

    public virtual void SetVolume(float volume)
    {
        // Kept even without a source, so a volume set before OnAwake is applied when the source is
        // created.
        _volume = volume;
        if (_audioSource != null) _audioSource.Volume = volume;
    }

    public virtual void Play()
    {
        if (_currentTrack != null)
        {
            Play(_currentTrack);
            return;
        }
        // Reached when PlayNext has run past the last clip, or when Play is called before any clip
        // was chosen. This is the only place that raises the event; calling Stop directly does
        // not.
        Stop();
        OnStopPlaying?.Invoke();
    }

    public virtual void Play(AudioClip? clip)
    {
        if (clip == null) return;
        _isPlaying = true;
        _currentTrack = clip;
        _playTime = 0f;
        _audioSource?.Play(clip);
    }

    public virtual void LoadTracks(AudioClip[]? tracks)
    {
        Tracks = tracks ?? [];
        // An empty list leaves the current track as it was, so Play can still start the old clip.
        if (Tracks.Length > 0) _currentTrack = Tracks[0];
    }

    public virtual void PlayNext()
    {
        if (Tracks.Length == 0) return;
        _currentTrack = GetNextTrack(_currentTrack);
        Play();
    }

    public virtual void Stop()
    {
        // The current track is kept, so a later Play starts it again from the beginning.
        _isPlaying = false;
        if (_audioSource == null) return;
        _audioSource.Clip = null;
        _audioSource.Stop();
    }

    /// <summary>The clip after <paramref name="currentTrack"/>; nothing after the last one.</summary>
    public virtual AudioClip? GetNextTrack(AudioClip? currentTrack) => Tracks.GetNextElement(currentTrack, false);
}
