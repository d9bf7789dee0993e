using Velmora.Cars;
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Cars.EntityWrappers;
using Velmora.Vehicle;

namespace Velmora.Scenes.Game;

/// <summary>Turns a car model into a car that drives: a body collider, a rigid body and a vehicle controller tuned to its kind.</summary>
public static class DrivableCar
{
    public static VehicleController Build(CarId id, Vector3 position, Quaternion rotation)
    {
        var car = CarModels.Template(id).Instantiate();
        car.Transform.SetPositionAndRotation(position, rotation);
        return MakeDrivable(car, id);
    }

    /// <summary>
    /// The player's car of this model as the game spawns it: drivable, enterable, tagged as the player and an
    /// entity with the player car's data and behaviours, whose panels and windows break and whose paint scratches.
    /// </summary>
    public static SceneTemplate PlayerTemplate(CarId id) => new(id.ToString(), root =>
    {
        CarAssembler.Assemble(root, CarModels.Model(id), CarModels.DefaultPaint(id));
        root.Tag = RespawnZone.PlayerTag;
        // The damage setup's inner collider, shaped like the body, carries the car instead of a box.
        SetLayer(root.Transform, GameLayers.PlayerCar);
        var vehicle = AddVehicle(root, id);
        var controller = new VehicleControllerAdapter(vehicle);
        PlayerCarDamage.Equip(root, vehicle, controller);
        EngineSoundValues.Default.WriteScaled(controller, 1f);
        root.AddComponent<VehicleEnterExit>();
        root.AddComponent<PlayerWrapper>().carController = controller;
    });

    public static VehicleController MakeDrivable(SceneObject car, CarId id)
    {
        SetLayer(car.Transform, GameLayers.PlayerCar);
        var size = CarModels.Dimensions(id);
        var body = car.AddComponent<BoxCollider>();
        var bodyHeight = size.Height - size.GroundClearance;
        body.Size = new Vector3(size.Width * 0.95f, bodyHeight, size.Length * 0.97f);
        body.Center = new Vector3(0f, size.GroundClearance + bodyHeight / 2f, 0f);
        return AddVehicle(car, id);
    }

    private static VehicleController AddVehicle(SceneObject car, CarId id)
    {
        car.AddComponent<Rigidbody>();
        var controller = car.AddComponent<VehicleController>();
        controller.Settings = SettingsFor(id) with { WheelRadius = CarModels.Dimensions(id).WheelRadius };
        controller.WheelLayerMask = ~GameLayers.Mask(GameLayers.PlayerCar);
        return controller;
    }

    /// <summary>The handling profile of each kind of car.</summary>
    public static VehicleSettings SettingsFor(CarId id) => id switch
    {
        CarId.Busik or CarId.Gazele => VehicleSettings.Van,
        CarId.Uaz => VehicleSettings.OffRoad,
        CarId.Skyline or CarId.Chaser => VehicleSettings.Sports,
        _ => VehicleSettings.Saloon,
    };

    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }
}
