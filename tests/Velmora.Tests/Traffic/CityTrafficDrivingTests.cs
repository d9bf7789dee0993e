/*
 * Drives one physical traffic car along the real city's paths without a window and checks that it
 * passes from path to path without leaving its lane. The test picks an open path, lays a flat
 * ground under it, sets the car down near its end and lets TrafficAIController follow it,
 * recording the worst lane error frame by frame.
 */
using Velmora.Cars;
using System.Numerics;
using CityTraffic;
using Platform;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Scenes.Traffic;
using Velmora.Tests.City;
using Xunit.Abstractions;

namespace Velmora.Tests.Traffic;

public sealed class CityTrafficDrivingTests(ITestOutputHelper output)
{
    [Fact]
    public void A_traffic_car_drives_a_city_path_and_on_through_a_junction_in_its_lane()
    {
        var paths = CityTrafficPaths.Build(SharedCity.Layout.Traffic);
        VehiclePath? start = null;
        foreach (var path in paths)
            if (!path.IsLoop && path.Exits.Count > 0 && path.Length > 150f) { start = path; break; }
        Assert.NotNull(start);

        using var host = new HeadlessHost();
        // Starts with the extremes swapped so that the first point sets both.
        var heights = (Min: float.MaxValue, Max: float.MinValue);
        foreach (var p in start.Points) heights = (MathF.Min(heights.Min, p.Y), MathF.Max(heights.Max, p.Y));
        var ground = new SceneObject("ground") { Layer = GameLayers.Ground };
        // The box is one metre thick and centred half a metre down, so its top lies at the lowest
        // lane point. This only works because the lanes are level, as checked at the end.
        ground.Transform.Position = new Vector3(0f, heights.Min - 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(10000f, 1f, 10000f);
        // Near the end of the path, so that the minute takes it through junctions.
        var from = start.PointCount - 2;
        while (from > 0 && start.Length - start.DistanceAt(from) < 120f) from--;
        // The direction to the next point, flattened below so that the car starts upright and
        // facing along its lane.
        var heading = start.Points[from + 1] - start.Points[from];
        var car = DrivableCar.Build(CarId.VAZ_2106, start.Points[from] + new Vector3(0f, 0.3f, 0f), Transform.LookRotation(Vector3.Normalize(heading with { Y = 0f }), Vector3.UnitY));
        var ai = car.SceneObject.AddComponent<TrafficAIController>();
        ai.ObstacleLayerMask = (1 << GameLayers.Traffic) | (1 << GameLayers.PlayerCar);
        ai.Follow(start);

        var worstError = 0f;
        var pathsDriven = 0;
        var current = start;
        // The car is set down 0.3 m above the lane; this second of settling is not measured.
        host.RunSeconds(1f);
        // Ends at the third change of path or after 5400 frames, whichever comes first.
        for (var frame = 0; frame < 90 * 60 && pathsDriven < 3; frame++)
        {
            host.RunFrames(1);
            worstError = MathF.Max(worstError, ai.Follower.LaneError);
            // Junction curves are paths too, so entering one counts as a change.
            if (ai.Follower.Path == current) continue;
            current = ai.Follower.Path!;
            pathsDriven++;
        }
        output.WriteLine($"path of {start.Length:0} m at {start.CruiseSpeed:0.0} m/s, heights {heights.Min:0.0}..{heights.Max:0.0}; drove onto {pathsDriven} more paths, worst lane error {worstError:0.00} m");

        Assert.True(heights.Max - heights.Min < 0.5f, "the city's lanes are level");
        Assert.True(pathsDriven >= 2, $"drove onto {pathsDriven} paths");
        Assert.True(worstError < 1.5f, $"left the lane by {worstError:0.00} m");
    }
}
