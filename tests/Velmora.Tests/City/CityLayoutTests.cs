/*
 * Checks the generated city as data: a seed fixes it, its roads, districts, landmarks and lanes
 * are complete, routes keep to the roads, and the layout shared between threads and scenes stays
 * as generated. Tests that vary the seed or time the work call CityLayout.Generate themselves,
 * while the structural ones read the default city through SharedCity.Layout. That instance is one
 * object for the whole process, so a test must only read it. Fingerprint turns a layout into a
 * string, which is how two cities are compared.
 */
using System.Diagnostics;
using System.Numerics;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class CityLayoutTests
{
    [Fact]
    public void The_same_seed_gives_the_same_city_and_another_seed_another()
    {
        var first = Fingerprint(CityLayout.Generate(77));
        var again = Fingerprint(CityLayout.Generate(77));
        var other = Fingerprint(CityLayout.Generate(78));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(4242)]
    public void Any_seed_gives_a_complete_city(int seed)
    {
        var layout = CityLayout.Generate(seed);

        Assert.Equal(35, layout.Places.Count);
        // A lane with no outgoing lane would be a dead end that traffic could enter but not leave.
        Assert.All(layout.Traffic.Lanes, lane => Assert.NotEmpty(lane.Outgoing));
        foreach (var kind in Enum.GetValues<LandmarkKind>())
            Assert.Contains(layout.Landmarks, l => l.Kind == kind);
        var places = layout.Places;
        // Starting j after i measures each pair once and never a place against itself: 35 places
        // give 595 pairs.
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
            Assert.True(Vector3.Distance(places[i].Position, places[j].Position) >= 150f);
    }

    [Fact]
    public void Generation_takes_less_than_a_second()
    {
        // This untimed run takes JIT compilation and static initialisation out of the measurement;
        // the timed one uses another seed.
        CityLayout.Generate(5);
        var clock = Stopwatch.StartNew();
        var layout = CityLayout.Generate(6);
        clock.Stop();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"generation took {clock.ElapsedMilliseconds} ms");
        Assert.NotEmpty(layout.Buildings);
    }

    [Fact]
    public void The_city_is_between_three_and_four_kilometres_across_and_every_road_lies_inside_it()
    {
        var layout = SharedCity.Layout;
        var across = 2f * CityLayout.CityHalfExtent;

        Assert.InRange(across, 3000f, 4000f);
        // The city is a square around the origin, so the larger of |X| and |Y| decides. Adding the
        // half width tests the kerb, not the centreline: with a half extent of 2000, a road 20 m
        // wide may have its centreline at 1990 at most. The 0.01 absorbs rounding.
        foreach (var road in layout.Roads.Roads)
        foreach (var p in road.Centreline)
            Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) + road.HalfWidth <= CityLayout.CityHalfExtent + 0.01f, $"road {road.Id} leaves the city at {p}");
        Assert.InRange(layout.Roads.TotalLength, 60_000f, 250_000f);
    }

    [Fact]
    public void The_network_has_avenues_a_ring_bridges_and_junctions_of_three_or_four_roads()
    {
        var roads = SharedCity.Layout.Roads;

        Assert.Contains(roads.Roads, r => r.Kind == RoadKind.Avenue);
        Assert.Contains(roads.Roads, r => r.Kind == RoadKind.Ring);
        Assert.InRange(roads.Roads.Count(r => r.IsBridge), 4, 20);
        Assert.All(roads.Junctions, j => Assert.InRange(j.Roads.Count, 3, 4));
        // Lanes are counted over both directions, so a road with two per direction must own four
        // in the traffic network.
        Assert.All(roads.Roads, r => Assert.Equal(2 * r.Profile.LanesPerDirection, SharedCity.Layout.Traffic.LanesOf(r.Id).Count));
    }

    [Fact]
    public void Every_district_and_landmark_is_there()
    {
        var layout = SharedCity.Layout;

        foreach (var district in Enum.GetValues<District>())
            Assert.Contains(layout.Blocks, b => b.District == district);
        foreach (var kind in Enum.GetValues<LandmarkKind>())
            Assert.Contains(layout.Landmarks, l => l.Kind == kind);
        foreach (var style in Enum.GetValues<BuildingStyle>())
            Assert.Contains(layout.Buildings, b => b.Style == style);
        // The loop above accepts any number of buildings of a style; the depot must exist exactly
        // once.
        Assert.Single(layout.Buildings, b => b.Style == BuildingStyle.Depot);
    }

    [Fact]
    public void Navigation_finds_a_way_along_the_roads_between_far_apart_points()
    {
        var layout = SharedCity.Layout;
        var from = new Vector3(-1500f, 0f, -1500f);
        var to = new Vector3(1400f, 0f, 1300f);

        var route = layout.Navigation.FindRoute(from, to);

        Assert.NotNull(route);
        Assert.True(Vector3.Distance(route.Waypoints[0], from) < 150f);
        Assert.True(Vector3.Distance(route.Waypoints[^1], to) < 150f);
        // The route may start and end up to 150 m from the points asked for, so it can be at most
        // 300 m shorter than the straight line. Here that line is about 4031 m, so the route must
        // be at least about 3731 m.
        Assert.True(route.Length >= Vector2.Distance(from.Flat(), to.Flat()) - 300f);
        // Testing the middle of each stretch catches a route that cuts a corner, where both ends
        // could still be on a road.
        for (var i = 1; i < route.Waypoints.Length; i++)
            Assert.True(layout.Roads.IsOnRoad(((route.Waypoints[i - 1] + route.Waypoints[i]) * 0.5f).Flat()), $"waypoint stretch {i} leaves the roads");
        Assert.InRange(Polyline.Length(route.Waypoints), route.Length - 1f, route.Length + 1f);
    }

    [Fact]
    public void A_path_between_junctions_steps_along_roads_that_join_them()
    {
        var graph = SharedCity.Layout.Navigation;
        var path = graph.FindPath(0, graph.NodeCount - 1);

        Assert.NotNull(path);
        Assert.Equal(0, path[0]);
        Assert.Equal(graph.NodeCount - 1, path[^1]);
        for (var k = 1; k < path.Count; k++)
        {
            // First throws when no edge joins the two nodes, so a path that jumps between
            // unconnected junctions fails here. A road may bend, so its edge can be longer than
            // the straight distance but not shorter.
            var edge = graph.EdgesFrom(path[k - 1]).First(e => e.To == path[k]);
            Assert.True(Vector3.Distance(graph.NodePosition(path[k - 1]), graph.NodePosition(path[k])) <= edge.Length + 0.01f);
        }
    }

    [Fact]
    public void Threads_asking_for_a_city_at_once_share_one_generated_layout()
    {
        const int Seed = 913;
        var layouts = new CityLayout[8];
        // The barrier holds each iteration until all eight have arrived, so they ask for the city
        // at nearly the same moment. The loop needs eight iterations running at once, hence the
        // matching degree of parallelism.
        using var start = new Barrier(layouts.Length);
        Parallel.For(0, layouts.Length, new ParallelOptions { MaxDegreeOfParallelism = layouts.Length }, i =>
        {
            start.SignalAndWait();
            layouts[i] = SharedCityLayouts.Of(Seed);
        });

        Assert.All(layouts, layout => Assert.Same(layouts[0], layout));
        Assert.Same(layouts[0], SharedCityLayouts.Of(Seed));
        Assert.Equal(Fingerprint(CityLayout.Generate(Seed)), Fingerprint(layouts[0]));
    }

    [Fact]
    public void Building_and_driving_the_city_leaves_the_shared_layout_as_generated()
    {
        using (var world = new Kit.GameWorld())
        {
            Kit.SceneStart.Load(world.Host, Velmora.Scenes.SceneCatalog.Game, () => Kit.CityLookup.PlayerCar != null, 900, "the car was never spawned",
                new Velmora.Scenes.Game.DrivingScene());
            // Without this check the final comparison would prove nothing, as the scene could have
            // been driving on a layout of its own.
            Assert.Same(SharedCityLayouts.Of(), Kit.CityLookup.City!.Layout);
            var car = Kit.CityLookup.PlayerCar!;
            car.UseExternalInput = true;
            car.Throttle = 1f;
            world.Host.RunSeconds(3f);
        }

        Assert.Equal(Fingerprint(CityLayout.Generate()), Fingerprint(SharedCityLayouts.Of()));
    }

    /// <summary>
    /// Hashes positions in list order, so a reordered list changes the result too; trees enter only
    /// as a count. Buildings and collision boxes use their own GetHashCode, which must depend on
    /// their values for two separately generated cities to match. HashCode is seeded anew in each
    /// process, so a fingerprint must not be stored or compared across runs.
    /// </summary>
    private static string Fingerprint(CityLayout layout)
    {
        var hash = new HashCode();
        foreach (var road in layout.Roads.Roads)
            foreach (var p in road.Centreline) hash.Add(p);
        foreach (var building in layout.Buildings) hash.Add(building);
        foreach (var place in layout.Places) hash.Add(place.Position);
        foreach (var lane in layout.Traffic.Lanes)
            foreach (var p in lane.Points) hash.Add(p);
        foreach (var box in layout.CollisionBoxes) hash.Add(box);
        return $"{hash.ToHashCode()} {layout.Buildings.Count} {layout.Trees.Count} {layout.StartPoint}";
    }
}
