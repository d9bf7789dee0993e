/*
 * Mission events are turned into PlayTracksEvent messages, which MusicSystem answers by loading
 * the list and moving on to a next clip. Both lists come from the DataAudioTracks fetched in
 * OnAwake; without it the handlers send nothing. Stop and completion share one path back to the
 * normal list.
 */
using Orvane;
using Velmora.Missions;

namespace Velmora;

/// <summary>Plays the action list while a timed mission runs and the normal list otherwise.</summary>
public sealed class GameMusicSystem : SystemBase, IAwake,
    IListen<MissionStartEvent>, IListen<MissionStopEvent>, IListen<MissionCompletedEvent>
{
    private DataAudioTracks? _dataAudioTracks;

    public override void Activate()
    {
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
    }

    public void OnAwake()
    {
        _dataAudioTracks = Core.Instance?.Get<DataAudioTracks>();
        // The result goes back into the shared component, whose Tracks MusicSystem also shuffles
        // and plays.
        if (_dataAudioTracks != null) _dataAudioTracks.Tracks = _dataAudioTracks.Tracks.Shuffle();
    }

    public void handleCallback(MissionStartEvent arguments)
    {
        if (_dataAudioTracks == null) return;
        // A missing Value or a Duration of 0 counts as untimed; 90, for example, selects
        // ActionTracks.
        var timed = arguments.Value != null && arguments.Value.Duration != 0;
        this.SendGlobalEvent(new PlayTracksEvent(timed ? _dataAudioTracks.ActionTracks : _dataAudioTracks.Tracks));
    }

    public void handleCallback(MissionStopEvent arguments) => PlayNormal();

    public void handleCallback(MissionCompletedEvent arguments) => PlayNormal();

    private void PlayNormal()
    {
        if (_dataAudioTracks != null) this.SendGlobalEvent(new PlayTracksEvent(_dataAudioTracks.Tracks));
    }
}
