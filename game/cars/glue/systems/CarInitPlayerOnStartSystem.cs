/*
 * Turns the saved choice into a catalogue entry, spawns that entry's template and publishes the
 * result through DataCar and two events. An unknown car, template name or failed spawn ends the
 * start early, with no event sent and the loading screen not hidden here.
 */
using Orvane;
using Velmora.Location;
using Velmora.Loading;

namespace Velmora.Cars;

/// <summary>Spawns the chosen car on the start point when the game scene starts, configures it and announces it.</summary>
public sealed class CarInitPlayerOnStartSystem : SystemBase, IStart
{
    /// <summary>Driven when the save names no car the catalogue knows.</summary>
    public const CarId FallbackCar = CarId.Vaz_2104;

    private DataCar? _dataCar;
    private DataLocation? _dataLocation;

    public override void Activate()
    {
        _dataCar = Core.Instance?.Get<DataCar>();
        _dataLocation = Core.Instance?.Get<DataLocation>();
    }

    public void OnStart()
    {
        if (_dataCar == null) return;
        var chosen = CarsExtensions.GetCarWithThisId(LocalStorage.GameData?.LastChoosedCar ?? 0);
        // A missing save asks for id 0; an unknown id or an entry with id 0 ends in the fallback.
        _dataCar.Id = chosen == null || chosen.Id == 0 ? FallbackCar : (CarId)chosen.Id;
        var car = CarsExtensions.GetCarWithThisId(_dataCar.Id);
        if (car == null || !Enum.TryParse(car.TemplateId, ignoreCase: false, out ObjectsId templateId)) return;
        var start = _dataLocation?.StartPoint;
        var entity = start == null
            ? templateId.SpawnAs<EntityMono>()
            : templateId.SpawnAs<EntityMono>(start.Position, start.Rotation);
        if (entity == null) return;
        // Stored before the events go out, because listeners such as VehicleCameraSystem read the
        // car from here.
        _dataCar.Entity = entity;
        _dataCar.Value = car;
        entity.SendEvent(new ConfigSetEvent(car));
        LoadingScreenController.HideScreen();
        this.SendGlobalEvent(new CarPlayerSpawnedEvent(entity));
    }
}
