/*
 * Runs a delivery as two legs: the first accepted arrival at the start place switches the state to
 * Finish and targets the destination, the second completes the mission. The base class filters
 * arrivals by speed before they get here.
 */
using Orvane;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>Delivery missions: the start place, then the destination.</summary>
public sealed class MissionsDeliveryManagingSystem : DeliveryManagingSystemBase
{
    public override TaskType TaskType => TaskType.Delivery;

    protected override PlaceId[]? DrawAdditionalPlaces(PlaceId start, PlaceId destination) => null;

    protected override void OnOwnMissionCompleted() => _dataMissions!.CurrentPlaces.Clear();

    protected override void OnPlaceReached(PlaceId place)
    {
        var data = _dataMissions!;
        var mission = data.Current;
        // Arrivals can still be reported after a mission is stopped or failed, when Current is
        // null.
        if (data.CurrentPlaces.Count == 0 || mission == null || mission.TaskType != TaskType.Delivery) return;
        var expected = data.MissionState == MissionState.PreStart ? mission.StartPlace : mission.DestinationPlace;
        if (place != expected) return;

        data.CurrentPlaces.Clear();
        if (data.MissionState == MissionState.Finish)
        {
            this.SendGlobalEvent(new MissionCompletedEvent(mission));
        }
        else
        {
            this.SendGlobalEvent(new MissionSetStateEvent(MissionState.Finish));
            data.CurrentPlaces.Add(mission.DestinationPlace);
        }
        // Sent last, so listeners find the new target, or none after completion.
        this.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }
}
