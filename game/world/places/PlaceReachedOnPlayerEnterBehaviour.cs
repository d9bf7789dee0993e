using System.Numerics;
using Orvane;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Missions;

namespace Velmora.Location;

/// <summary>
/// Reports the player's car inside this place's trigger, every physics step it stays there, and a car
/// already standing on the place when a mission starts.
/// </summary>
public sealed class PlaceReachedOnPlayerEnterBehaviour : Behaviour, IListen<TriggerStayEvent>, IListen<MissionStartEvent>
{
    /// <summary>Squared distance within which a car counts as already on the place.</summary>
    public const float OnPlaceSquaredDistance = 3.0f;
    public const float StartCheckDelay = 0.2f;

    private DataPlace? _dataPlace;
    private DataTransform? _dataTransform;
    private DataCar? _dataCar;
    private Action? _reportArrival;

    public override void Activate()
    {
        _dataPlace = Entity?.Get<DataPlace>();
        _dataTransform = Entity?.Get<DataTransform>();
        _dataCar = Core.Instance?.Get<DataCar>();
        _reportArrival ??= Report;
        Entity?.ListenEvent<TriggerStayEvent>(this);
        this.ListenGlobalEvent<MissionStartEvent>();
    }

    public override void Deactivate()
    {
        Entity?.UnlistenEvent<TriggerStayEvent>(this);
        this.UnlistenGlobalEvent<MissionStartEvent>();
    }

    public void handleCallback(TriggerStayEvent arguments)
    {
        if (arguments.Source?.Get<DataIsPlayer>() != null) Report();
    }

    public void handleCallback(MissionStartEvent arguments)
    {
        var car = _dataCar?.Entity?.Get<DataTransform>()?.Value;
        var place = _dataTransform?.Value;
        if (car == null || place == null) return;
        if (Vector3.DistanceSquared(car.Position, place.Position) <= OnPlaceSquaredDistance)
            this.DoActionWithDelay(_reportArrival!, StartCheckDelay, false);
    }

    private void Report()
    {
        if (_dataPlace != null) this.SendGlobalEvent(new PlaceReachedEvent(Entity, _dataPlace.Id, false));
    }
}
