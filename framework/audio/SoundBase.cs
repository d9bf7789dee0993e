/*
 * Plays one clip on the AudioSource of its own object, then hands itself back to FactorySound.
 * Play sets the clip and raises a flag, and WhenUpdate watches for the source to fall silent and
 * calls ReturnToPool.
 */
using Platform;

namespace Orvane;

/// <summary>A pooled one-shot sound source that goes back to the sound factory once its clip has finished.</summary>
public sealed class SoundBase : Component, IPoolable
{
    public AudioSource? AudioSource;
    /// <summary>
    /// Separates a finished sound from an idle one, as neither is playing; without it an idle
    /// source would return itself on every update.
    /// </summary>
    private bool _isPlayed;

    public AudioClip? Clip => AudioSource?.Clip;

    protected override void WhenCreated()
    {
        AudioSource = GetComponent<AudioSource>();
        if (AudioSource != null) AudioSource.PlayOnAwake = false;
    }

    public void Play(AudioClip clip, float volume)
    {
        if (AudioSource == null) return;
        AudioSource.Clip = clip;
        AudioSource.Volume = volume;
        _isPlayed = true;
        AudioSource.Play();
    }

    protected override void WhenUpdate()
    {
        if (_isPlayed && AudioSource != null && !AudioSource.IsPlaying) ReturnToPool();
    }

    public void OnCreate()
    {
        _isPlayed = false;
        if (AudioSource == null) return;
        AudioSource.Stop();
        AudioSource.Clip = null;
    }

    public void ReturnToPool()
    {
        // Cleared first, so the next update cannot return the sound again and lower the clip's
        // count twice.
        _isPlayed = false;
        Core.Instance?.Get<FactorySound>()?.ReturnInstance(this);
    }
}
