using Platform;

namespace Orvane;

/// <summary>
/// The scene's music: follows the music switch and volume, and after each clip plays a random
/// other clip of the list, so no clip repeats unless it is the only one.
/// </summary>
public sealed class MusicPlayer : AudioClipsPlayer, IDisposable
{
    private IDisposable? _volumeSubscription;
    private IDisposable? _enabledSubscription;

    public override string SourceName => "MusicSource";

    public override void OnAwake()
    {
        base.OnAwake();
        _volumeSubscription = GameSettings.MusicVolume.Subscribe(_ => ApplyVolume());
        _enabledSubscription = GameSettings.MusicEnabled.Subscribe(_ => ApplyVolume());
    }

    public override void Play()
    {
        if (GameSettings.MusicEnabled.Value) base.Play();
    }

    public override void Play(AudioClip? clip)
    {
        if (GameSettings.MusicEnabled.Value) base.Play(clip);
    }

    public override AudioClip? GetNextTrack(AudioClip? currentTrack) => Tracks.GetRandomElement(currentTrack);

    /// <summary>The settings subscriptions end with the scene.</summary>
    public void Dispose()
    {
        _volumeSubscription?.Dispose();
        _enabledSubscription?.Dispose();
        _volumeSubscription = null;
        _enabledSubscription = null;
    }

    private void ApplyVolume() => SetVolume(GameSettings.MusicEnabled.Value ? GameSettings.MusicVolume.Value : 0f);
}
