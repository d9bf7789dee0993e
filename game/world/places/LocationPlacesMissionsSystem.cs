/*
 * Switches the scene objects of place entities on and off as missions progress. A mission start or
 * a change of places compares every entity's id with the mission's current places; a stop or
 * completion turns them all off. Both paths go through ForEachPlace, which pairs each entity's
 * scene object with its place id.
 */
using Orvane;
using Velmora.Missions;

namespace Velmora.Location;

/// <summary>Only the places the running mission heads for are shown and have a live trigger.</summary>
public sealed class LocationPlacesMissionsSystem : SystemBase,
    IListen<MissionStartEvent>, IListen<MissionStopEvent>, IListen<MissionCompletedEvent>, IListen<MissionPlacesUpdatedEvent>
{
    private DataLocation? _dataLocation;
    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataLocation = Core.Instance?.Get<DataLocation>();
        _dataMissions = Core.Instance?.Get<DataMissions>();
        // Hides the places before any mission event arrives, so none shows until a mission asks
        // for it.
        DisableAll();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionPlacesUpdatedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionPlacesUpdatedEvent>();
    }

    public void handleCallback(MissionStartEvent arguments) => Refresh();

    public void handleCallback(MissionPlacesUpdatedEvent arguments) => Refresh();

    public void handleCallback(MissionStopEvent arguments) => DisableAll();

    public void handleCallback(MissionCompletedEvent arguments) => DisableAll();

    private void Refresh()
    {
        var current = _dataMissions?.CurrentPlaces;
        // Sets both states in one pass, so a place that has left the list goes off as the next
        // comes on. With no mission data, all go off.
        ForEachPlace((obj, id) => obj.SetActive(current != null && current.Contains(id)));
    }

    private void DisableAll() => ForEachPlace(static (obj, _) => obj.SetActive(false));

    private void ForEachPlace(Action<Platform.SceneObject, PlaceId> apply)
    {
        var entities = _dataLocation?.PlacesEntities;
        if (entities == null) return;
        for (var i = 0; i < entities.Count; i++)
        {
            // An entity lacking either its place id or its scene object is skipped and keeps its
            // current state.
            var place = entities[i].Get<DataPlace>();
            var obj = entities[i].Get<DataTransform>()?.Value?.SceneObject;
            if (place != null && obj != null) apply(obj, place.Id);
        }
    }
}
