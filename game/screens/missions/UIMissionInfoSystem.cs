/*
 * Drives the info line from mission events. An update of the outstanding places sends the text of
 * the next stop, and completing or stopping the mission sends the event that hides the line.
 * Activate must run first, since the update handler reads the mission data it fetches.
 */
using Orvane;
using Velmora.UI;

namespace Velmora.Missions.UI;

/// <summary>Names the next stop on the info line while there is exactly one, and clears the line when the mission ends.</summary>
public sealed class UIMissionInfoSystem : SystemBase, IListen<MissionPlacesUpdatedEvent>, IListen<MissionCompletedEvent>, IListen<MissionStopEvent>
{
    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        this.ListenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
    }

    public void handleCallback(MissionPlacesUpdatedEvent arguments)
    {
        // Fails for missing data as well as for any other count. With three places left nothing is
        // sent and the line is left alone; when one remains, it is named.
        if (_dataMissions is not { CurrentPlaces.Count: 1 }) return;
        this.SendGlobalEvent(new ShowInfoEvent(NextStopText.For(_dataMissions.CurrentPlaces[0])));
    }

    public void handleCallback(MissionCompletedEvent arguments) => this.SendGlobalEvent(new HideInfoEvent());

    public void handleCallback(MissionStopEvent arguments) => this.SendGlobalEvent(new HideInfoEvent());
}
