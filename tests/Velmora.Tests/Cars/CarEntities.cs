using Orvane;
using Velmora.Cars;
using Velmora.Vehicle;

namespace Velmora.Tests.Cars;

/// <summary>Builds car entities with the stat components and behaviours in the order the car templates' wrappers add them.</summary>
internal static class CarEntities
{
    public static IEntity NewPlayerCar(FakeVehicleController controller)
    {
        var entity = Orvane.Core.Instance!.Get<EntitiesManager>()!.GetEntity();
        entity.Add<DataMaxSpeed>();
        entity.Add<DataMaxSpeedUpgrade>();
        entity.Add<DataAcceleration>();
        entity.Add<DataAccelerationUpgrade>();
        entity.Add<DataBrakes>();
        entity.Add<DataBrakesUpgrade>();
        entity.Add<DataConfig>();
        entity.Add(new ConfigBehaviour());
        entity.Add(new CarStatsBehaviour());
        entity.Add(new CarStatsUpgradeBehaviour());
        entity.Add<DataVehicle>()!.CarController = controller;
        entity.Add(new InitCarStatsBehaviour());
        return entity;
    }
}
