/*
 * Looks for leaks by holding weak references to hosts, cities and cars and checking which survive
 * a forced collection. One test runs the city once and disposes the world. The other keeps one
 * host, visits the city six times with the menu in between, and also compares the managed heap
 * after the first and last visits. Both rely on the helpers to load scenes and on FullCollect
 * before any reference is judged.
 */
using System.Runtime.CompilerServices;
using Platform;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Flow;

/// <summary>
/// A host owns its world: disposing one that ran the city frees all of it, and going between the city and the
/// menu in one host frees each city that was left. Everything that touches the world runs in helpers that are
/// never inlined and hand back weak references only, so no local of the test itself keeps anything alive.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class HostReleaseTests(ITestOutputHelper output)
{
    /// <summary>
    /// 40 seconds at 20 frames a second, which is 800 frames.
    /// </summary>
    private const int LoadFrames = 40 * 20;
    private const int Trips = 5;

    [Fact]
    public void A_disposed_host_that_ran_the_city_is_collected()
    {
        var alive = RunCityAndDispose();
        FullCollect();
        Assert.Empty(alive.Where(static entry => entry.Reference.IsAlive).Select(static entry => entry.What));
    }

    [Fact]
    public void City_menu_city_round_trips_leave_one_city_and_one_car_and_a_flat_heap()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = 1f / 20f;
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Startup);
        Assert.True(world.Host.RunUntil(static () => SceneObject.Find(MenuScene.StarterName) != null, LoadFrames), "the menu never opened");

        // The first visit comes before the baseline is taken, so whatever is loaded once and kept
        // is not counted as growth.
        var cities = new List<(WeakReference City, WeakReference Car)> { VisitCity(world) };
        FullCollect();
        var heapAfterFirst = GC.GetTotalMemory(forceFullCollection: true);
        var residentAfterFirst = Environment.WorkingSet;
        for (var trip = 1; trip <= Trips; trip++)
        {
            Load(world, SceneCatalog.Menu, static () => SceneObject.Find(MenuScene.StarterName) != null);
            cities.Add(VisitCity(world));
        }
        FullCollect();
        var heapAfterLast = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"managed heap after the first visit {heapAfterFirst / 1e6:F1} MB, after visit {Trips + 1}: {heapAfterLast / 1e6:F1} MB; "
            + $"resident {residentAfterFirst / 1e6:F0} MB, then {Environment.WorkingSet / 1e6:F0} MB");

        // Leaves out the last visit, whose city is still running.
        for (var i = 0; i < cities.Count - 1; i++)
        {
            Assert.False(cities[i].City.IsAlive, $"the city of visit {i} is still alive");
            Assert.False(cities[i].Car.IsAlive, $"the player's car of visit {i} is still alive");
        }
        // The opposite check: it shows that these weak references do stay alive while their scene
        // is in use.
        Assert.True(cities[^1].City.IsAlive && cities[^1].Car.IsAlive, "the running city was collected");
        // Allows 10 percent of growth, so a 100 MB baseline may end at up to 110 MB.
        Assert.InRange(heapAfterLast, 0, heapAfterFirst * 1.1);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Reference)> RunCityAndDispose()
    {
        var world = new GameWorld();
        try
        {
            SceneStart.Load(world.Host, SceneCatalog.Game, static () => CityLookup.PlayerCar != null, 900, "the player's car was never spawned");
            world.Host.RunSeconds(2f);
            var car = CityLookup.PlayerCar!;
            // The list is built before the finally block disposes the world, so the lookups still
            // find the running city. Only the weak references leave this method.
            return
            [
                ("host", new WeakReference(world.Host)),
                ("physics world", new WeakReference(PhysicsWorld.Current)),
                ("city", new WeakReference(CityLookup.City!.Root)),
                ("game starter", new WeakReference(CityLookup.Starter!.SceneObject)),
                ("player's car", new WeakReference(car.SceneObject)),
                ("player's car body", new WeakReference(car.Rigidbody)),
            ];
        }
        finally
        {
            world.Dispose();
        }
    }

    /// <summary>Goes into the city through the loading flow and hands back weak references to its root and the player's car.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference City, WeakReference Car) VisitCity(GameWorld world)
    {
        Load(world, SceneCatalog.Game, static () => CityLookup.PlayerCar != null);
        world.Host.RunSeconds(2f);
        return (new WeakReference(CityLookup.City!.Root), new WeakReference(CityLookup.PlayerCar!.SceneObject));
    }

    /// <summary>
    /// Subscribes before it starts loading so the end event cannot be missed. The ready check alone
    /// would not do, as it looks at scene objects and not at whether the loading flow has finished.
    /// The handler is removed even on failure, because the static event would otherwise keep it and
    /// what it captured alive.
    /// </summary>
    private static void Load(GameWorld world, int scene, Func<bool> ready)
    {
        var ended = false;
        void End(int index, LoadSceneMode mode) => ended = true;
        LoadingController.OnEndLoadingScene += End;
        try
        {
            LoadingController.Load((ushort)scene, LoadSceneMode.Single, 0.5f, null, 0f);
            Assert.True(world.Host.RunUntil(() => ended && ready(), LoadFrames), $"scene {scene} never finished loading");
        }
        finally
        {
            LoadingController.OnEndLoadingScene -= End;
        }
        world.Host.RunSeconds(1f);
    }

    /// <summary>
    /// One pass is not enough: an object with a finalizer outlives the collection that finds it
    /// dead, and its memory, with what it refers to, can go only in a later one. Three rounds also
    /// cover finalizers that release further such objects.
    /// </summary>
    private static void FullCollect()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
    }
}
