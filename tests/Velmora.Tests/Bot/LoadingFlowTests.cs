/*
 * Goes from the menu to the city and back twice, and compares object and physics body counts to
 * show that a scene switch leaves nothing behind. The first menu and the first city supply the
 * baseline counts, and later visits must match them exactly. Switches go through the Load helper,
 * which clears two flags, asks the loading controller for the scene and runs frames until the
 * end-of-load handler has set its flag and the caller's own condition holds. Starters are looked
 * up by name in the loaded scenes, so a leftover or a duplicate shows up as a wrong result.
 */
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Bot;

/// <summary>From the menu into the city and back, through the loading controller, as the menu's start button and the pause window's exit do.</summary>
public sealed class LoadingFlowTests
{
    /// <summary>
    /// 40 seconds at the 20 frames per second set in the test.
    /// </summary>
    private const int LoadFrames = 40 * 20;
    private bool _loadEnded;
    private bool _screenShown;

    [Fact]
    public void Menu_city_menu_city_builds_each_scene_afresh_and_leaves_nothing_behind()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = 1f / 20f;
        // Subscribed before the first load, because the wait for the menu below depends on the
        // flag this handler sets.
        LoadingController.OnEndLoadingScene += Ended;
        try
        {
            SceneCatalog.RegisterAll();
            var city = new DrivingScene();
            SceneManager.Register(SceneCatalog.Game, city);
            SceneManager.LoadScene(SceneCatalog.Startup);
            Assert.True(world.Host.RunUntil(() => MenuStarter() != null && _loadEnded, LoadFrames), "the menu never opened");
            var menuObjects = ObjectCount();

            GameStarter? firstCity = null;
            var cityObjects = 0;
            var cityBodies = 0;
            for (var visit = 0; visit < 2; visit++)
            {
                var menu = MenuStarter()!;
                var chosen = visit == 0 ? CarId.Skyline : CarId.Uaz;
                // Has to be written before the load starts, since the city picks the player's car
                // from it; the car object's name is then compared with this choice.
                LocalStorage.GameData!.LastChoosedCar = (ushort)chosen;
                Load(world, SceneCatalog.Game, () => CityLookup.PlayerCar != null);
                Assert.True(_screenShown, "the loading screen never covered the switch");
                Assert.Equal(chosen.ToString(), CityLookup.PlayerCar!.SceneObject.Name);
                Assert.NotNull(CityLookup.PlayerCar.SceneObject.GetComponent<VehicleEnterExit>()!.Driver);
                Assert.True(menu.IsDestroyed, "the menu's starter outlived the menu");
                Assert.Null(MenuStarter());
                // The screen may still be up after the load has ended, so it gets up to 200 more
                // frames, 10 seconds, to go away.
                Assert.True(LoadingScreen().IsShowing == false || world.Host.RunUntil(() => !LoadingScreen().IsShowing, 200), "the loading screen stayed up");
                Assert.Single(Named(DrivingScene.StarterName));
                var cityStarter = CityLookup.Starter!;
                Assert.True(cityStarter.Core!.Get<DataAudioTracks>() != null, "the city has no music of its own");
                // The first visit records the baseline and the second is held to it. The counts
                // must agree although the visits use different cars, Skyline and then Uaz.
                if (firstCity == null)
                {
                    (firstCity, cityObjects, cityBodies) = (CityLookup.Starter, ObjectCount(), PhysicsWorld.Current.BodyCount);
                }
                else
                {
                    Assert.NotSame(firstCity, CityLookup.Starter);
                    Assert.True(firstCity.IsDestroyed);
                    Assert.Equal(cityObjects, ObjectCount());
                    Assert.Equal(cityBodies, PhysicsWorld.Current.BodyCount);
                }

                Load(world, SceneCatalog.Menu, () => MenuStarter() != null);
                Assert.True(cityStarter.IsDestroyed, "the city's starter outlived the city");
                Assert.Null(CityLookup.City);
                Assert.Empty(Named(DrivingScene.StarterName));
                Assert.Equal(menuObjects, ObjectCount());
                // The menu has no physics bodies, so any that remain belong to the city just left.
                Assert.Equal(0, PhysicsWorld.Current.BodyCount);
            }
        }
        finally
        {
            // The event is static, so a handler left attached would keep this test instance alive
            // and be called by later loads.
            LoadingController.OnEndLoadingScene -= Ended;
            InputSettings.Reset();
        }
    }

    private void Ended(int scene, LoadSceneMode mode) => _loadEnded = true;

    /// <summary>
    /// Both flags are cleared before the request, otherwise the previous load's end would satisfy
    /// the wait at once.
    /// </summary>
    private void Load(GameWorld world, int scene, Func<bool> ready)
    {
        _loadEnded = false;
        _screenShown = false;
        LoadingController.Load((ushort)scene, LoadSceneMode.Single, 0.5f, null, 0f);
        Assert.True(world.Host.RunUntil(() =>
        {
            // Sampled each time the condition is checked and never cleared during the wait, so a
            // screen that has gone again by the end still counts as shown.
            _screenShown |= LoadingScreen().IsShowing;
            return _loadEnded && ready();
        }, LoadFrames), $"scene {scene} never finished loading");
        // One more second lets objects created or destroyed around the switch settle before the
        // caller counts them.
        world.Host.RunSeconds(1f);
    }

    private static MenuStarter? MenuStarter() => SceneObject.Find(MenuScene.StarterName)?.GetComponent<MenuStarter>();

    private static LoadingScreen LoadingScreen() => SceneObject.Find("Loading")!.GetComponentInChildren<LoadingScreen>()!;

    /// <summary>
    /// Looks at root objects of the loaded scenes and skips destroyed ones. It returns a list
    /// instead of the first match so that callers can tell none, one and several apart.
    /// </summary>
    private static List<SceneObject> Named(string name)
    {
        var found = new List<SceneObject>();
        for (var i = 0; i < SceneManager.SceneCount; i++)
            foreach (var root in SceneManager.GetSceneAt(i).RootObjects)
                if (root.Name == name && !root.IsDestroyed) found.Add(root);
        return found;
    }

    /// <summary>Every live object of every loaded scene, the survivors included.</summary>
    private static int ObjectCount()
    {
        var count = Count(SceneManager.SurvivorsScene.RootObjects);
        for (var i = 0; i < SceneManager.SceneCount; i++) count += Count(SceneManager.GetSceneAt(i).RootObjects);
        return count;
    }

    private static int Count(IReadOnlyList<SceneObject> roots)
    {
        var count = 0;
        foreach (var root in roots) count += Count(root.Transform);
        return count;
    }

    /// <summary>
    /// Counts the object itself plus its whole subtree. A destroyed object adds nothing but its
    /// children are still visited: a live parent with one live and one destroyed child, both
    /// childless, gives 2.
    /// </summary>
    private static int Count(Transform transform)
    {
        var count = transform.SceneObject.IsDestroyed ? 0 : 1;
        for (var i = 0; i < transform.ChildCount; i++) count += Count(transform.GetChild(i));
        return count;
    }
}
