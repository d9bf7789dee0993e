/*
 * Builds vehicle paths from the real city's traffic network and checks them against their source,
 * then checks how they are joined. A path's exits lead to short junction curves, and each curve
 * has a single exit onto another of the built paths.
 */
using System.Numerics;
using Velmora.Scenes.Traffic;
using Velmora.Tests.City;

namespace Velmora.Tests.Traffic;

public sealed class CityTrafficPathsTests
{
    [Fact]
    public void Every_city_path_becomes_one_vehicle_path_with_its_waypoints_in_order()
    {
        var network = SharedCity.Layout.Traffic;
        var paths = CityTrafficPaths.Build(network);

        Assert.Equal(network.Paths.Count, paths.Count);
        for (var i = 0; i < paths.Count; i++)
        {
            var source = network.Paths[i];
            // Paths are matched by index, so Build must keep the network's order.
            Assert.Equal(source.Points, paths[i].Points);
            Assert.Equal(source.IsLoop, paths[i].IsLoop);
            Assert.Equal(source.SpeedLimit, paths[i].CruiseSpeed);
            Assert.Equal(source.Density, paths[i].Density, 4);
        }
    }

    [Fact]
    public void Open_paths_lead_on_through_junction_curves_that_start_at_their_end_and_finish_on_another_path()
    {
        var paths = CityTrafficPaths.Build(SharedCity.Layout.Traffic);
        var open = 0;
        var withExits = 0;
        foreach (var path in paths)
        {
            if (path.IsLoop) { Assert.Empty(path.Exits); continue; }
            open++;
            if (path.Exits.Count > 0) withExits++;
            foreach (var exit in path.Exits)
            {
                var curve = exit.Path;
                // Half a metre is the largest gap allowed at either end of a curve.
                Assert.True(Vector3.Distance(path.Points[^1], curve.Points[0]) < 0.5f);
                var next = Assert.Single(curve.Exits);
                // EntryPoint is an index into the next path's points, so a curve may join it
                // part-way along.
                Assert.True(Vector3.Distance(curve.Points[^1], next.Path.Points[next.EntryPoint]) < 0.5f);
                Assert.Contains(next.Path, paths);
            }
        }
        // Equal counts mean that no open path is a dead end.
        Assert.Equal(open, withExits);
    }
}
