/*
 * Builds just the part of the game scene that spawns and seats the player's car, with fakes for
 * the camera, the on-foot player, the input mode and the vehicle controller. Start writes the
 * save, registers one spawn template per catalogue car, and hands the data and systems to the
 * GameWorld. Tests then read the outcome from DataCar and the fakes.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Cars.EntityWrappers;
using Velmora.Location;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;
using Velmora.Vehicle;
using Velmora.Vehicle.Wrappers;

namespace Velmora.Tests.Driving;

/// <summary>
/// The player-car part of the game scene: a start point, a driving camera, an on-foot player, a spawn factory
/// with a drivable template (fake controller) for every catalogue car, and the game's player-car systems in
/// their batches.
/// </summary>
internal sealed class PlayerCarScene
{
    /// <summary>
    /// Away from the origin, so a car left at the default position cannot pass for one put on the
    /// start point.
    /// </summary>
    public static readonly Vector3 StartPosition = new(12f, 0f, -40f);

    private PlayerCarScene(GameWorld world) => World = world;

    public GameWorld World { get; }
    public Transform StartPoint { get; } = new SceneObject("StartPoint").Transform;
    public FakeVehicleCamera Camera { get; } = new();
    public FakeVehiclePlayer Player { get; } = new();
    public FakeInputMode InputMode { get; } = new();
    public DataCar Car => World.Core.Get<DataCar>()!;
    public EntityMono? CarEntity => Car.Entity as EntityMono;
    /// <summary>
    /// Usable only once a car has spawned; without a car entity this throws.
    /// </summary>
    public FakeVehicleController Controller => (FakeVehicleController)CarEntity!.Get<DataVehicle>()!.CarController!;

    /// <summary>Starts the scene with a save whose last chosen car is <paramref name="lastChosen"/>.</summary>
    public static PlayerCarScene Start(GameWorld world, ScriptableCar[] cars, ushort lastChosen)
    {
        LocalStorage.GameData = new GameData { LastChoosedCar = lastChosen };
        var scene = new PlayerCarScene(world);
        scene.StartPoint.SetPositionAndRotation(StartPosition, Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        var factory = new FactorySpawn();
        foreach (var car in cars)
        {
            var template = new SceneTemplate(car.TemplateId, root =>
                root.AddComponent<PlayerWrapper>().carController = new FakeVehicleController());
            // The template id must be the name of an ObjectsId member, or Enum.Parse throws.
            factory.Nodes.Add(new ObjectsSpawnNode((ushort)Enum.Parse<ObjectsId>(car.TemplateId), template, 1));
        }
        // DataCar begins with VAZ_2106, so a test that ends with another id proves the systems
        // replaced it.
        Func<object>[] data =
        [
            () => Wrapper<DataCarsWrapper>(w => w.Values = cars),
            () => Wrapper<DataVehicleCameraWrapper>(w => w.data.Value = scene.Camera),
            () => Wrapper<DataVehicleSceneMangerWrapper>(w => { w.data.Player = scene.Player; w.data.InputMode = scene.InputMode; }),
            () => new DataLocation { StartPoint = scene.StartPoint },
            () => new DataCar { Id = CarId.VAZ_2106 },
        ];
        world.StartScene(data,
            () => [factory, new VehicleCameraSystem()],
            () => [new VehicleAutoEnterSystem(), new VehicleAutoSetupControlls(), new CarInitPlayerOnStartSystem()]);
        return scene;
    }

    private static T Wrapper<T>(Action<T> fill) where T : Component, new()
    {
        var wrapper = new SceneObject(typeof(T).Name).AddComponent<T>();
        fill(wrapper);
        return wrapper;
    }
}
