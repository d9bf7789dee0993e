namespace Velmora.Scenes.City;

/// <summary>
/// The whole city as data, the same for the same seed: roads and junctions, blocks and what stands on
/// them, the delivery places, the start point, respawn zones, the lanes and traffic paths, the
/// navigation graph and the static collision boxes. Nothing here touches the scene.
/// </summary>
public sealed class CityLayout
{
    public const int DefaultSeed = 20_240_611;

    internal CityLayout(int seed, RoadNetwork roads, TrafficNetwork traffic, IReadOnlyList<CityBlock> blocks, IReadOnlyList<LandmarkLayout> landmarks,
        IReadOnlyList<PlaceLayout> places, SpawnPoint startPoint, IReadOnlyList<BuildingLayout> buildings, IReadOnlyList<ParkLayout> parks,
        IReadOnlyList<TreeLayout> trees, IReadOnlyList<StreetLightLayout> streetLights, IReadOnlyList<FieldLayout> fields,
        IReadOnlyList<ContainerStackLayout> containers)
    {
        Seed = seed;
        Roads = roads;
        Traffic = traffic;
        Navigation = new NavGraph(roads);
        Blocks = blocks;
        Landmarks = landmarks;
        Places = places;
        StartPoint = startPoint;
        Buildings = buildings;
        Parks = parks;
        Trees = trees;
        StreetLights = streetLights;
        Fields = fields;
        Containers = containers;
        RespawnZones = RespawnPlanner.Plan(traffic);
        CollisionBoxes = CollisionPlanner.Plan(this);
    }

    public int Seed { get; }
    public RoadNetwork Roads { get; }
    public TrafficNetwork Traffic { get; }
    public NavGraph Navigation { get; }
    public IReadOnlyList<CityBlock> Blocks { get; }
    public IReadOnlyList<LandmarkLayout> Landmarks { get; }

    /// <summary>The delivery places, <see cref="Velmora.Location.PlaceId.Place0"/> first.</summary>
    public IReadOnlyList<PlaceLayout> Places { get; }

    /// <summary>The depot's bay, where the player's car starts.</summary>
    public SpawnPoint StartPoint { get; }

    public IReadOnlyList<BuildingLayout> Buildings { get; }
    public IReadOnlyList<ParkLayout> Parks { get; }
    public IReadOnlyList<TreeLayout> Trees { get; }
    public IReadOnlyList<StreetLightLayout> StreetLights { get; }
    public IReadOnlyList<FieldLayout> Fields { get; }
    public IReadOnlyList<ContainerStackLayout> Containers { get; }
    public IReadOnlyList<RespawnZoneLayout> RespawnZones { get; }
    public IReadOnlyList<CollisionBox> CollisionBoxes { get; }

    /// <summary>The ring road's outer kerbs: everything drivable lies inside.</summary>
    public static float CityHalfExtent => CityDimensions.RingHalfSize + RoadProfile.Of(RoadKind.Ring).HalfWidth;

    /// <summary>Generates the city for <paramref name="seed"/>.</summary>
    public static CityLayout Generate(int seed = DefaultSeed) => CityGenerator.Generate(seed);

    public PlaceLayout? PlaceOf(Velmora.Location.PlaceId id)
    {
        foreach (var place in Places)
            if (place.Id == id) return place;
        return null;
    }
}
