/*
 * Chains the planners so that each receives the finished results of those before it: grid, roads,
 * blocks, districts, then everything that stands on them. The single Random is passed along by
 * reference, so adding, removing or reordering a draw in one step shifts the results of later
 * steps that use it, even for an unchanged seed.
 */
namespace Velmora.Scenes.City;

/// <summary>Runs the planners in order, each drawing from one random sequence seeded once, so a seed always gives the same city.</summary>
internal static class CityGenerator
{
    public static CityLayout Generate(int seed)
    {
        var random = new Random(seed);
        var plan = GridPlanner.Plan(random);
        var (roads, roadOfEdge) = RoadNetworkBuilder.Build(plan);
        var (blocks, regions) = BlockPlanner.Plan(plan, roads, roadOfEdge);
        var (square, towerPark) = DistrictPlanner.Assign(blocks, regions, plan, random);
        var traffic = TrafficNetworkBuilder.Build(roads);
        var landmarks = LandmarkPlanner.Plan(blocks, regions, plan, square, towerPark);

        // Collects the blocks taken by landmarks before places are chosen, so PlacePlanner knows
        // them; the set merges landmarks that share a block.
        var landmarkBlocks = new HashSet<int>();
        foreach (var landmark in landmarks) landmarkBlocks.Add(landmark.Block);
        var places = PlacePlanner.Choose(blocks, roads, traffic, landmarkBlocks, random);

        var buildings = BuildingPlanner.Plan(blocks, landmarks, places.PlaceSites, places.DepotSite, random);
        var parks = ParkPlanner.Plan(blocks, landmarks);
        var lights = StreetLightPlanner.Plan(blocks);
        var trees = TreePlanner.Plan(blocks, buildings, landmarks, parks, random);
        var fields = FieldPlanner.Plan(random);
        var containers = YardPlanner.Plan(blocks, buildings, landmarks, random);
        return new CityLayout(seed, roads, traffic, blocks, landmarks, places.Places, places.StartPoint, buildings, parks, trees, lights, fields, containers);
    }
}
