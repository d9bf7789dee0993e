using DamageSystem;
using DamageSystem.Setup;
using Platform;
using Vehicles;

namespace Velmora.Scenes.Game;

/// <summary>
/// Equips a drivable car model for damage: breakable panels and windows from the model's own paint and cracked glass,
/// colliders of outer paint only (cheap to carry, and where scrapes read the paint), dents on its painted parts, parts that fall off leaving the car alone, and the clean-up of what falls off.
/// </summary>
public static class PlayerCarDamage
{
    /// <summary>The car's layers as the wheels and the world see them; parts that fall off go to <see cref="GameLayers.Debris"/>.</summary>
    public static readonly int CarLayersMask = GameLayers.Mask(GameLayers.PlayerCar) | GameLayers.Mask(DamageLayers.Breakables)
        | GameLayers.Mask(DamageLayers.MainCollider) | GameLayers.Mask(DamageLayers.Body);

    public static void Equip(SceneObject car, VehicleController vehicle, IVehicleDamageTarget damageTarget)
    {
        var info = car.GetComponent<CarModelInfo>()!;
        CarCollisionSkins.Add(car);
        var setuper = car.AddComponent<CarDamageSetuper>();
        setuper.HalfBreakedGlassMaterial = info.CrackedGlassMaterial;
        setuper.MainCarMaterial = info.PaintMaterial;
        setuper.Setup();

        foreach (var part in car.GetComponentsInChildren<PhysicsBreakablePart>(includeInactive: true))
            part.AfterBreakLayer = GameLayers.Mask(GameLayers.Debris);
        car.GetComponent<VehicleCarDamageManualController>()!.CarController = damageTarget;
        foreach (var name in CarPartNames.Painted)
            if (car.Transform.Find(name)?.SceneObject.GetComponent<MeshRenderer>() is { } renderer) vehicle.DeformableMeshes.Add(renderer);
        vehicle.WheelLayerMask = ~(CarLayersMask | GameLayers.Mask(GameLayers.Debris));
        car.AddComponent<FallenPartsSweeper>();
        car.AddComponent<GlassShards>();
        DamageCollisionMatrix.Apply(CarLayersMask);
    }
}
