using System.Collections;
using System.Numerics;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Scenes.City;
using Velmora.Scenes.Game.Map;
using Velmora.UI;
using Velmora.Vehicle.Wrappers;

namespace Velmora.Scenes.Game;

/// <summary>
/// The city to drive in: the generated city with its collision and places, the chase camera, the on-foot
/// player and the game's starter, which spawns the chosen car on the start point and seats the player in it.
/// It keeps nothing of what it built: <see cref="DrivingCity"/> on the city's root finds it.
/// </summary>
public sealed class DrivingScene : SceneDefinition
{
    public const string StarterName = "Game Starter";

    public override string Name => "Game";

    public override IEnumerator Build(Scene scene)
    {
        var builder = new CityBuilder(SharedCityLayouts.Of());
        var steps = builder.Build();
        while (steps.MoveNext()) yield return steps.Current is float progress ? 0.8f * progress : null;
        var city = builder.Result!;
        CityColliders.Build(city.Layout);
        yield return 0.85f;

        var places = PlaceEntities(city);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var mainCamera = camera.AddComponent<Camera>();
        mainCamera.FarClip = 1200f;
        var chase = camera.AddComponent<VehicleCamera>();
        chase.CollisionMask = GameLayers.Mask(GameLayers.Buildings) | GameLayers.Mask(GameLayers.Ground);
        var player = OnFootPlayer(city.StartPoint.Transform, chase);
        chase.Target = player.Transform;
        chase.Snap();
        yield return 0.9f;

        // The starter begins its work as soon as it exists, so it is configured on an inactive object.
        var starterObject = new SceneObject(StarterName);
        starterObject.SetActive(false);
        starterObject.AddComponent<DataAudioTracksWrapper>().trackList = GeneratedMusic.TrackList();
        starterObject.AddComponent<DataUISetupWrapper>().data.Value = GameScreens.Setup();
        starterObject.AddComponent<DataCarsWrapper>().Use(CarCatalogue.Load());
        starterObject.AddComponent<DataMissionsWrapper>().all = StoryMissionsContent.Load();
        starterObject.AddComponent<DataQuestGiversWrapper>().Values = QuestGiversContent.Load();
        var location = starterObject.AddComponent<DataLocationWrapper>();
        location.places = PlacesContent.Load();
        location.placesEntities = places;
        location.data.StartPoint = city.StartPoint.Transform;
        starterObject.AddComponent<DataVehicleCameraWrapper>().data.Value = new VehicleCameraAdapter(chase);
        var sceneManager = starterObject.AddComponent<DataVehicleSceneMangerWrapper>();
        sceneManager.data.Player = new VehiclePlayerAdapter(player);
        sceneManager.data.InputMode = new VehicleInputModeAdapter();
        var starter = starterObject.AddComponent<GameStarter>();
        var factory = PlayerCars();
        GameScreens.AddSpawns(factory);
        starter.Modules = [factory, MapCamera.Build(starterObject, mainCamera, factory, city.Layout)];
        PlayerCarReset.Attach(starterObject, DrivingCity.Attach(city, starter));
        starterObject.SetActive(true);
    }

    /// <summary>The spawn factory's nodes: every car model as the player's drivable car, built when first spawned.</summary>
    private static FactorySpawn PlayerCars()
    {
        var factory = new FactorySpawn();
        foreach (var id in CarModels.All)
            factory.Nodes.Add(new ObjectsSpawnNode((ushort)id, DrivableCar.PlayerTemplate(id), 0));
        return factory;
    }

    /// <summary>The city's place objects as place entities, each with a trigger over its bay.</summary>
    private static List<EntityMono> PlaceEntities(CityScene city)
    {
        var entities = new List<EntityMono>(city.Places.Count);
        for (var i = 0; i < city.Places.Count; i++)
        {
            var layout = city.Layout.Places[i];
            var place = city.Places[i];
            var entity = place.AddComponent<EntityMono>();
            entity.AutoInitialize = true;
            place.AddComponent<PlaceWrapper>().dataPlace.Id = layout.Id;
            var trigger = new SceneObject("Trigger", place.Transform) { Layer = GameLayers.Places };
            trigger.Transform.SetPositionAndRotation(layout.Trigger.Center, layout.Trigger.Rotation);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = layout.Trigger.HalfExtents * 2f;
            box.IsTrigger = true;
            trigger.AddComponent<CollisionComponent>();
            entities.Add(entity);
        }
        return entities;
    }

    private static VehiclePlayer OnFootPlayer(Transform start, VehicleCamera camera)
    {
        var obj = new SceneObject("Player");
        obj.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        var player = obj.AddComponent<VehiclePlayer>();
        player.Camera = camera;
        return player;
    }
}
