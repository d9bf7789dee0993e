using DamageSystem;
using Platform;
using Vehicles;
using Velmora.Vehicle;

namespace Velmora.Scenes.Game;

/// <summary>
/// The game's view of a car's vehicle controller. As the car's damage target it switches the controller's dents
/// together with the collision damage of the car's panels, so a car with damage off keeps every part.
/// </summary>
public sealed class VehicleControllerAdapter(VehicleController controller) : IVehicleController, IVehicleDamageTarget
{
    public VehicleController Controller => controller;

    public float MaxSpeed { get => controller.MaxSpeed; set => controller.MaxSpeed = value; }
    public float EngineTorque { get => controller.EngineTorque; set => controller.EngineTorque = value; }
    public float BrakeTorque { get => controller.BrakeTorque; set => controller.BrakeTorque = value; }
    public float CurrentSpeed => controller.SpeedKmh;
    public bool CanControl { get => controller.CanControl; set => controller.CanControl = value; }
    public float MinEnginePitch { get => controller.MinEnginePitch; set => controller.MinEnginePitch = value; }
    public float MaxEnginePitch { get => controller.MaxEnginePitch; set => controller.MaxEnginePitch = value; }
    public float MinEngineVolume { get => controller.MinEngineVolume; set => controller.MinEngineVolume = value; }
    public float MaxEngineVolume { get => controller.MaxEngineVolume; set => controller.MaxEngineVolume = value; }
    public float IdleEngineVolume { get => controller.IdleEngineVolume; set => controller.IdleEngineVolume = value; }
    public bool CarSoundsEnabled { get => controller.CarSoundsEnabled; set => controller.CarSoundsEnabled = value; }

    public bool UseDamage
    {
        get => controller.UseDamage;
        set
        {
            controller.UseDamage = value;
            foreach (var panel in controller.SceneObject.GetComponentsInChildren<PhysicsBreakablePart>(includeInactive: true))
                panel.TakesCollisionDamage = value;
        }
    }

    public void OnCollision(Collision collision) => controller.OnCollision(collision);
}
