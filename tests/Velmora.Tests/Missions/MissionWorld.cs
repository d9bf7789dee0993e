using Velmora.Vehicle;
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Missions;

/// <summary>
/// A headless world running the mission systems in the batch order of the game and menu scenes, with the
/// shipped story, quest givers and places, a player's car whose speed a test sets, and place entities.
/// </summary>
internal sealed class MissionWorld : IDisposable
{
    public static readonly MissionScriptable[] Story = StoryMissionsContent.Load();
    public static readonly ScriptableQuestGiver[] QuestGivers = QuestGiversContent.Load();
    public static readonly PlaceScriptable[] Places = PlacesContent.Load();

    public MissionWorld()
    {
        World = new GameWorld();
    }

    public GameWorld World { get; }
    public HeadlessHost Host => World.Host;
    public StandInVehicle Vehicle { get; } = new();
    public IEntity? Car { get; private set; }

    public Core Core => World.Core;
    public DataMissions Missions => Core.Get<DataMissions>()!;
    public DataMissionTime Clock => Core.Get<DataMissionTime>()!;
    public EventLog Log => Core.Get<EventLog>()!;
    public GameData Save => LocalStorage.GameData!;

    public IMission StoryMission(MissionId id) => Story[(int)id - 1];

    public void StartGameScene() =>
        World.StartScene(GameData(),
            () => [new SaveLoadSystem()],
            () => [new EventLog()],
            () => [new MissionsManagingSystem(), new MissionsDeliveryManagingSystem(), new MissionsMultiDeliveryManagingSystem(),
                new MissionsSaveLoadSystem(), new MissionsGenerationSystem(), new MissionRewardSystem(), new MissionsStateManagingSystem()],
            () => [new MissionRestartSystem(), new MissionsTimeManagingSystem()]);

    public void StartMenuScene() =>
        World.StartScene([MissionsWrapper, QuestGiversWrapper],
            () => [new SaveLoadSystem()],
            () => [new EventLog()],
            () => [],
            () => [new MissionsDeliveryManagingSystem(), new MissionsManagingSystem(), new MissionsSaveLoadSystem(), new MissionsGenerationSystem()]);

    public void EndScene()
    {
        World.EndScene();
        Car = null;
    }

    /// <summary>Spawns the player's car, announced as the car glue does, going at <paramref name="speed"/>.</summary>
    public IEntity SpawnCar(float speed = 0f)
    {
        Vehicle.CurrentSpeed = speed;
        Car = NewEntity("PlayerCar", Vector3.Zero);
        Car.Add(new DataVehicle { CarController = Vehicle });
        Core.Get<DataCar>()!.Entity = Car;
        Core.SendGlobalEvent(new CarPlayerSpawnedEvent(Car));
        return Car;
    }

    /// <summary>Adds a place entity at a position, as the city will.</summary>
    public IEntity AddPlaceEntity(PlaceId id, Vector3 position, Quaternion rotation)
    {
        var entity = NewEntity(id.ToString(), position);
        entity.Get<DataTransform>()!.Value!.Rotation = rotation;
        entity.Add(new DataPlace { Id = id });
        Core.Get<DataLocation>()!.PlacesEntities.Add(entity);
        return entity;
    }

    /// <summary>What the journal's apply button does: highlight, then start.</summary>
    public void StartFromJournal(IMission mission)
    {
        Core.SendGlobalEvent(new MissionPreviewEvent(mission));
        Core.SendGlobalEvent(new MissionStartEvent(mission));
    }

    /// <summary>The car inside a place's trigger for a few physics steps, as the place behaviour reports it.</summary>
    public void Reach(PlaceId place, int steps = 3)
    {
        for (var i = 0; i < steps; i++) Core.SendGlobalEvent(new PlaceReachedEvent(null, place, false));
    }

    /// <summary>Drives a running mission to its end, reaching every target as it comes up.</summary>
    public void Complete()
    {
        for (var guard = 0; Missions.Current != null && Missions.CurrentPlaces.Count > 0 && guard < 10; guard++)
            Reach(Missions.CurrentPlaces[0]);
    }

    public void Dispose()
    {
        World.Dispose();
    }

    private Func<object>[] GameData() =>
        [MissionsWrapper, QuestGiversWrapper, LocationWrapper, () => new DataCar(), () => new DataMissionTime(), () => new DataMissionRecord()];

    private static object MissionsWrapper()
    {
        var wrapper = new SceneObject("Missions").AddComponent<DataMissionsWrapper>();
        wrapper.all = Story;
        return wrapper;
    }

    private static object QuestGiversWrapper()
    {
        var wrapper = new SceneObject("QuestGivers").AddComponent<DataQuestGiversWrapper>();
        wrapper.Values = QuestGivers;
        return wrapper;
    }

    private static object LocationWrapper()
    {
        var wrapper = new SceneObject("Location").AddComponent<DataLocationWrapper>();
        wrapper.places = Places;
        return wrapper;
    }

    private IEntity NewEntity(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var entity = Core.Get<EntitiesManager>()!.GetEntity();
        entity.Add(new DataTransform { Value = obj.Transform });
        return entity;
    }
}
