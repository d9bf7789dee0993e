using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Location;
using Velmora.Map;
using Velmora.Missions;
using Velmora.Scenes.Game.Map;
using Velmora.Tests.Kit;
using Velmora.UI;
using Velmora.Vehicle.Wrappers;

namespace Velmora.Tests.Map;

/// <summary>
/// The map's part of the game scene without the city: a map camera straight above the origin, three
/// place entities, the marker template and sprites, the map systems in their order, and a player's car
/// entity whose speedometer the test sets.
/// </summary>
internal sealed class MapWorld : IDisposable
{
    public const float CameraHeight = 1000f;

    public static readonly (PlaceId Id, Vector3 Position)[] Places =
        [(PlaceId.Place3, new Vector3(120f, 0f, 40f)), (PlaceId.Place7, new Vector3(-300f, 0f, 510f)), (PlaceId.Place12, new Vector3(45f, 2f, -800f))];

    private MapWorld()
    {
        var obj = new SceneObject("Map camera");
        obj.Transform.SetPositionAndRotation(new Vector3(0f, CameraHeight, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        Camera = obj.AddComponent<Camera>();
        Camera.Projection = CameraProjection.Orthographic;
    }

    public GameWorld World { get; } = new();
    public Camera Camera { get; }
    public StandInVehicle Controller { get; } = new();
    public EntityMono? Car { get; private set; }
    public DataMap Map => World.Core.Get<DataMap>()!;
    public DataMissions Missions => World.Core.Get<DataMissions>()!;

    public static MapWorld Start()
    {
        var map = new MapWorld();
        var factory = new FactorySpawn();
        factory.Nodes.Add(new ObjectsSpawnNode((ushort)ObjectsId.MinimapMarkerWidget, MinimapMarkerTemplate.Create(), 2));
        var location = new DataLocation();
        foreach (var (id, position) in Places) location.PlacesEntities.Add(Place(id, position));
        map.World.StartScene(
            [() => Wrapper<DataMapWrapper>(w => w.data.Camera = map.Camera), () => new DataMissions(), () => location],
            () => [factory, MapMarkerSprites.Library(), new MapManagingSystem(), new MapZoomManagingSystem(), new MapAutoZoomSystem(), new MapMarkersSystem()]);
        return map;
    }

    /// <summary>Puts the player's car at a place and heading and announces it, as the car spawner does.</summary>
    public EntityMono SpawnCar(Vector3 position, float headingDegrees)
    {
        var obj = new SceneObject("Player car");
        obj.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, headingDegrees, 0f)));
        obj.AddComponent<DataVehicleWrapper>().data.CarController = Controller;
        Car = obj.AddComponent<EntityMono>();
        Car.OnCreate();
        World.Core.SendGlobalEvent(new CarPlayerSpawnedEvent(Car));
        return Car;
    }

    public void SetTargets(params PlaceId[] ids)
    {
        Missions.CurrentPlaces.Clear();
        Missions.CurrentPlaces.AddRange(ids);
        World.Core.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }

    /// <summary>The live markers not riding on the car.</summary>
    public List<MinimapMarkerWidget> PlaceMarkers() => LiveMarkers(Camera.SceneObject.Scene.RootObjects);

    /// <summary>The live markers among these objects (idle pooled copies wait inactive under the pool's object).</summary>
    public static List<MinimapMarkerWidget> LiveMarkers(IEnumerable<SceneObject> objects) =>
        objects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<MinimapMarkerWidget>()).OfType<MinimapMarkerWidget>().ToList();

    public void Dispose() => World.Dispose();

    private static EntityMono Place(PlaceId id, Vector3 position)
    {
        var obj = new SceneObject(id.ToString());
        obj.Transform.Position = position;
        obj.AddComponent<ComponentWrapper<DataPlace>>().data.Id = id;
        var entity = obj.AddComponent<EntityMono>();
        entity.AutoInitialize = true;
        return entity;
    }

    private static T Wrapper<T>(Action<T> fill) where T : Component, new()
    {
        var wrapper = new SceneObject(typeof(T).Name).AddComponent<T>();
        fill(wrapper);
        return wrapper;
    }
}
