/*
 * Draws the intermediate places of a multi-delivery mission and moves the mission forward as
 * places are reached. OnPlaceReached is the hub: it ignores places that are not a target, then
 * branches on MissionState to set the first targets, advance them or complete the mission. The
 * remaining targets live in CurrentPlaces of the shared DataMissions and are edited here directly,
 * whereas a state change is only requested by sending MissionSetStateEvent.
 */
using Orvane;
using Platform;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>
/// Multi-delivery missions: the start place, one to three intermediate places, then the destination.
/// In fixed order the places come one at a time; in arbitrary order all of them and the destination are
/// targets at once, and the last one reached completes the mission.
/// </summary>
public sealed class MissionsMultiDeliveryManagingSystem : DeliveryManagingSystemBase
{
    public override TaskType TaskType => TaskType.MultiDelivery;

    protected override PlaceId[] DrawAdditionalPlaces(PlaceId start, PlaceId destination)
    {
        var count = GameRandom.Range(1, MissionScriptable.MaxAdditionalPlaces + 1);
        var places = new PlaceId[count];
        // Each drawn place joins the exclusions, so the places differ from one another and from
        // both ends; OnFixedStopReached looks places up by value and depends on that.
        var excluded = new List<PlaceId> { PlaceId.None, start, destination };
        for (var i = 0; i < count; i++)
        {
            places[i] = this.GetRandomValue<PlaceId>(excluded);
            excluded.Add(places[i]);
        }
        return places;
    }

    protected override void OnPlaceReached(PlaceId place)
    {
        var data = _dataMissions!;
        var mission = data.Current;
        if (mission == null || mission.TaskType != TaskType.MultiDelivery) return;
        var first = data.CurrentPlaces.Count > 0 ? data.CurrentPlaces[0] : PlaceId.None;
        // Before the start, the start place counts even when CurrentPlaces is empty; afterwards
        // only listed targets matter.
        var expected = data.MissionState == MissionState.PreStart ? mission.StartPlace : first;
        if (place != expected && !data.CurrentPlaces.Contains(place)) return;

        switch (data.MissionState)
        {
            case MissionState.PreStart:
                OnStartReached(data, mission, first);
                break;
            case MissionState.InProgress when mission.IsArbitraryOrder:
                data.CurrentPlaces.Remove(place);
                if (data.CurrentPlaces.Count == 0)
                {
                    this.SendGlobalEvent(new MissionSetStateEvent(MissionState.Finish));
                    Complete(data, mission);
                }
                break;
            case MissionState.InProgress:
                OnFixedStopReached(data, mission, first);
                break;
            // Fixed order gets here once its last intermediate place has requested Finish; any
            // place but the destination returns without an update event.
            default:
                if (!mission.IsArbitraryOrder && place != mission.DestinationPlace) return;
                Complete(data, mission);
                break;
        }
        this.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }

    private void OnStartReached(DataMissions data, IMission mission, PlaceId start)
    {
        var additional = mission.AdditionalPlaces;
        data.CurrentPlaces.Clear();
        if (mission.IsArbitraryOrder)
        {
            // The places are copied, so removing reached ones from CurrentPlaces leaves the
            // mission's own array intact.
            if (additional != null) data.CurrentPlaces.AddRange(additional);
            data.CurrentPlaces.Add(mission.DestinationPlace);
        }
        else
        {
            // The start place is not among the intermediate places, so this is the first of them.
            var next = additional.GetNextElement(start);
            data.CurrentPlaces.Add(next != PlaceId.None ? next : additional is { Length: > 0 } ? additional[0] : PlaceId.None);
        }
        this.SendGlobalEvent(new MissionSetStateEvent(MissionState.InProgress));
    }

    /// <summary>
    /// With intermediate places A, B, C: reaching A (index 0) targets B, reaching B targets C, and
    /// reaching C, the last, targets the destination and requests Finish, so the next arrival
    /// completes the mission.
    /// </summary>
    private void OnFixedStopReached(DataMissions data, IMission mission, PlaceId reached)
    {
        var additional = mission.AdditionalPlaces;
        var length = additional?.Length ?? 0;
        var index = additional == null ? -1 : Array.IndexOf(additional, reached);
        if (length > 0 && data.CurrentPlaces.Contains(additional![length - 1]))
        {
            SetSingleTarget(data, mission.DestinationPlace);
            this.SendGlobalEvent(new MissionSetStateEvent(MissionState.Finish));
            return;
        }
        SetSingleTarget(data, index < length - 1 ? additional![index + 1] : mission.DestinationPlace);
    }

    private void Complete(DataMissions data, IMission mission)
    {
        // Emptied before the event goes out, so its listeners find no leftover targets.
        data.CurrentPlaces.Clear();
        this.SendGlobalEvent(new MissionCompletedEvent(mission));
    }

    private static void SetSingleTarget(DataMissions data, PlaceId place)
    {
        data.CurrentPlaces.Clear();
        data.CurrentPlaces.Add(place);
    }
}
