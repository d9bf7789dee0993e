using Orvane;

namespace Velmora;

/// <summary>Starts the scene's shuffled music and switches or stops it on request.</summary>
public sealed class MusicSystem : SystemBase, IAwake, IListen<StopMusicEvent>, IListen<PlayTracksEvent>
{
    private MusicPlayer? _musicPlayer;
    private DataAudioTracks? _dataAudioTracks;

    public override void Activate()
    {
        this.ListenGlobalEvent<StopMusicEvent>();
        this.ListenGlobalEvent<PlayTracksEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<StopMusicEvent>();
        this.UnlistenGlobalEvent<PlayTracksEvent>();
    }

    public void OnAwake()
    {
        _musicPlayer = Core.Instance?.Get<MusicPlayer>();
        _dataAudioTracks = Core.Instance?.Get<DataAudioTracks>();
        if (_dataAudioTracks == null || _musicPlayer == null) return;
        _dataAudioTracks.Tracks = _dataAudioTracks.Tracks.Shuffle();
        _musicPlayer.LoadTracks(_dataAudioTracks.Tracks);
        _musicPlayer.Play();
    }

    public void handleCallback(StopMusicEvent arguments) => _musicPlayer?.Stop();

    // The first clip heard is a random one of the new list other than its first.
    public void handleCallback(PlayTracksEvent arguments)
    {
        if (_musicPlayer == null) return;
        _musicPlayer.LoadTracks(arguments.Tracks);
        _musicPlayer.PlayNext();
    }
}
