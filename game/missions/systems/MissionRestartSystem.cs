using Velmora.Cars;
using Velmora.Vehicle;
using System.Numerics;
using Orvane;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>Puts the player's car back on a story mission's start place and starts the mission again.</summary>
public sealed class MissionRestartSystem : SystemBase, IListen<MissionRestartEvent>
{
    // The car is set down just above the ground of the start place.
    public const float CarHeight = 1f;

    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions != null) this.ListenGlobalEvent<MissionRestartEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<MissionRestartEvent>();

    public void handleCallback(MissionRestartEvent arguments)
    {
        var mission = arguments.Id.GetMissionWithThisId(_dataMissions!.All);
        if (mission == null) return;
        var place = mission.StartPlace.GetPlaceEntityWithThisId()?.Get<DataTransform>()?.Value;
        if (place == null) return;
        var car = Core.Instance?.Get<DataCar>()?.Entity?.Get<DataTransform>()?.Value;
        if (car == null) return;

        var position = place.Position;
        car.SetPositionAndRotation(new Vector3(position.X, CarHeight, position.Z), place.Rotation);
        // Standing on the start place now, the car is reported there a moment after the start.
        this.SendGlobalEvent(new MissionStartEvent(mission));
    }
}
