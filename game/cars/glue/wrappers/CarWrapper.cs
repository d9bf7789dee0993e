using DamageSystem;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Vehicle;

namespace Velmora.Cars.EntityWrappers;

/// <summary>Makes a car template's object an entity with the car's stats, drive layout, configuration, body renderer and paint damage.</summary>
public class CarWrapper : EntityComponentWrapper
{
    public DataRenderer dataRenderer = new();
    public DataCarDamage dataCarDamage = new();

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
        componentHolder.Add(dataCarDamage);
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<DamageCarPaintBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<ConfigBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<CarStatsBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<CarStatsUpgradeBehaviour>());
    }

    // A model built without authored references uses the renderer of its part named "body" and its own paint controller.
    protected override void WhenCreated()
    {
        base.WhenCreated();
        dataRenderer.Value ??= Transform.FindDescendant(CarPartNames.Body)?.SceneObject.GetComponent<MeshRenderer>();
        dataCarDamage.PaintDamageController ??= GetComponent<PaintDamageController>();
    }

    protected override void WhenDestroyed()
    {
        dataRenderer.Value = null;
        dataCarDamage.PaintDamageController = null;
    }
}
