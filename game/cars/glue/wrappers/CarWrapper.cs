using Orvane;
using Velmora.Vehicle;

namespace Velmora.Cars.EntityWrappers;

/// <summary>Makes a car template's object an entity with the car's stats, drive layout, configuration and body renderer.</summary>
public class CarWrapper : EntityComponentWrapper
{
    public DataRenderer dataRenderer = new();

    public override void Link(IComponentHolder componentHolder)
    {
        componentHolder.Add<DataMaxSpeed>();
        componentHolder.Add<DataMaxSpeedUpgrade>();
        componentHolder.Add<DataAcceleration>();
        componentHolder.Add<DataAccelerationUpgrade>();
        componentHolder.Add<DataBrakes>();
        componentHolder.Add<DataBrakesUpgrade>();
        componentHolder.Add<DataDriveType>();
        componentHolder.Add<DataConfig>();
        componentHolder.Add(dataRenderer);
        // The paint-damage controller and its behaviour join here, before the configuration behaviour.
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<ConfigBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<CarStatsBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<CarStatsUpgradeBehaviour>());
    }

    protected override void WhenDestroyed() => dataRenderer.Value = null;
}
