/*
 * Turns mission events into changes of the shared DataMissions, which the other mission systems
 * read. Generated side missions are stored both in the full offer and in a list of their own, so
 * that the offer can be rebuilt around a new story mission without losing them. Starting,
 * stopping, failing and completing set or clear the current mission, and completing a story
 * mission also advances the story by one id.
 */
using Orvane;

namespace Velmora.Missions;

/// <summary>Keeps the offer lists, the current, last and previewed missions, and moves the story on.</summary>
public sealed class MissionsManagingSystem : SystemBase,
    IListen<MissionAddEvent>, IListen<MissionsClearEvent>, IListen<MissionStartEvent>, IListen<MissionStopEvent>,
    IListen<MissionPreviewEvent>, IListen<MissionFailedEvent>, IListen<MissionCompletedEvent>
{
    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions == null) return;
        this.ListenGlobalEvent<MissionAddEvent>();
        this.ListenGlobalEvent<MissionsClearEvent>();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionPreviewEvent>();
        this.ListenGlobalEvent<MissionFailedEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionAddEvent>();
        this.UnlistenGlobalEvent<MissionsClearEvent>();
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionPreviewEvent>();
        this.UnlistenGlobalEvent<MissionFailedEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
    }

    public void handleCallback(MissionAddEvent arguments)
    {
        if (arguments.Value == null) return;
        _dataMissions!.AllAvailableMissions.AddIfNotContains(arguments.Value);
        _dataMissions.AvailableSideMissions.AddIfNotContains(arguments.Value);
    }

    /// <summary>
    /// Without a current story mission the offer ends up empty.
    /// </summary>
    public void handleCallback(MissionsClearEvent arguments)
    {
        _dataMissions!.AllAvailableMissions.Clear();
        _dataMissions.AvailableSideMissions.Clear();
        if (_dataMissions.CurrentStoryMission != null) _dataMissions.AllAvailableMissions.Add(_dataMissions.CurrentStoryMission);
    }

    /// <summary>
    /// The delivery systems read Current while handling this same event and do nothing if it is
    /// null, so this handler must run before theirs.
    /// </summary>
    public void handleCallback(MissionStartEvent arguments)
    {
        _dataMissions!.Current = arguments.Value;
        _dataMissions.LastMission = arguments.Value;
    }

    /// <summary>
    /// LastMission is left as it was; only the current mission and its targets go.
    /// </summary>
    public void handleCallback(MissionStopEvent arguments)
    {
        _dataMissions!.Current = null;
        _dataMissions.CurrentPlaces.Clear();
        this.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }

    public void handleCallback(MissionPreviewEvent arguments) => _dataMissions!.CurrentPreview = arguments.Value;

    // The targets stay as they are: with no current mission every further arrival is ignored.
    public void handleCallback(MissionFailedEvent arguments)
    {
        // Must be copied before Current is cleared. The event's own mission is not used, so a
        // failure with nothing running sets LastMission to null.
        _dataMissions!.LastMission = _dataMissions.Current;
        _dataMissions.Current = null;
    }

    public void handleCallback(MissionCompletedEvent arguments)
    {
        var data = _dataMissions!;
        data.Current = null;
        var mission = arguments.Value;
        // A side mission ends here, leaving story progress and the offer unchanged.
        if (mission == null || mission.StoryType == StoryType.Side) return;

        data.LastStoryMissionId = mission.Id;
        // The last story mission has no successor: it stays the current story mission and the offer is left alone.
        var next = ((MissionId)((int)mission.Id + 1)).GetMissionWithThisId(data.All);
        if (next == null) return;

        // Rebuilt so that the story mission comes first: after Mission4 with side missions X and
        // Y, the offer is Mission5, X, Y.
        data.AllAvailableMissions.Clear();
        data.CurrentStoryMission = next;
        data.AllAvailableMissions.Add(next);
        data.AllAvailableMissions.AddRange(data.AvailableSideMissions);
    }
}
