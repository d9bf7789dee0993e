using DamageSystem;
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Vehicle;

namespace Velmora.Cars.EntityWrappers;

/// <summary>A drivable car: the car's entity plus its vehicle controller, the player marker and the driving behaviours.</summary>
public sealed class PlayerWrapper : CarWrapper
{
    public IVehicleController? carController;
    public MeshRenderer[] renderers = [];
    public Material? DefaultMaterial;

    public override void Link(IComponentHolder componentHolder)
    {
        base.Link(componentHolder);
        var dataVehicle = ComponentsTool.GetInstanceFromPool<DataVehicle>();
        dataVehicle.CarController = carController;
        componentHolder.Add(dataVehicle);
        componentHolder.Add<DataIsPlayer>();
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<VehicleControlBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<InitCarStatsBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<DamageCarVehicleBehaviour>());
        componentHolder.Add(ComponentsTool.GetInstanceFromPool<VehicleAudioVolumeBehaviour>());
    }

    // Places and damage hear about the car through the entity's contact events.
    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (GetComponent<CollisionComponent>() == null) AddComponent<CollisionComponent>();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        carController = null;
    }
}
