/*
 * Checks immediate and additive loads, unloading, surviving objects and the order of scene events.
 * The constructor registers three scenes of one probed object each and records loaded and unloaded
 * events as text in _events. Tests then compare that list, the probe log and the SceneManager
 * state. Frames count from 0, so a call made after one RunFrames(1) is logged with frame 1.
 */
namespace Platform.Tests;

public sealed class SceneLoadTests : HostTest
{
    /// <summary>
    /// Keeps both kinds of event in one list, so their relative order can be asserted.
    /// </summary>
    private readonly List<string> _events = new();

    public SceneLoadTests()
    {
        SceneManager.Register(0, new CodeScene("Menu", _ => new SceneObject("Menu root").AddComponent(new Probe(Log, "menu"))));
        SceneManager.Register(1, new CodeScene("Game", _ => new SceneObject("Game root").AddComponent(new Probe(Log, "game"))));
        SceneManager.Register(2, new CodeScene("Overlay", _ => new SceneObject("Overlay root").AddComponent(new Probe(Log, "overlay"))));
        SceneManager.SceneLoaded += (scene, mode) => _events.Add($"loaded {scene.Name} {mode}");
        SceneManager.SceneUnloaded += scene => _events.Add($"unloaded {scene.Name}");
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes_but_keeps_objects_marked_to_survive()
    {
        var menu = SceneManager.LoadScene(0);
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent(new Probe(Log, "keeper"));
        SceneManager.DontDestroyOnLoad(keeper);
        Host.RunFrames(1);

        var game = SceneManager.LoadScene(1);

        // The old scene is reported as unloaded before the new one is reported as loaded.
        Assert.Equal(["loaded Menu Single", "unloaded Menu", "loaded Game Single"], _events);
        Assert.Same(game, SceneManager.ActiveScene);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.False(menu.IsLoaded);
        // No frame runs between the load and this check, so the menu was destroyed inside
        // LoadScene itself.
        Assert.Equal("Destroyed@1", Log.Of("menu")[^1]);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(SceneManager.SurvivorsScene, keeper.Scene);
        Host.RunFrames(1);
        // The keeper must go on receiving callbacks after the move, not merely exist. The second
        // frame run has number 1.
        Assert.Equal("LateUpdate@1", Log.Of("keeper")[^1]);
    }

    [Fact]
    public void A_child_marked_to_survive_takes_its_whole_root_along()
    {
        SceneManager.LoadScene(0);
        var root = new SceneObject("Loading canvas");
        var child = new SceneObject("Bar", root.Transform);

        // Marks the child, yet the root has to move too: otherwise the load would destroy the
        // parent or split the hierarchy.
        SceneManager.DontDestroyOnLoad(child);
        SceneManager.LoadScene(1);

        Assert.False(root.IsDestroyed);
        Assert.Same(root.Transform, child.Transform.Parent);
        Assert.Same(SceneManager.SurvivorsScene, child.Scene);
    }

    [Fact]
    public void Objects_created_before_any_scene_is_loaded_go_with_the_first_single_load()
    {
        // Spawned while no registered scene is loaded, so it belongs to none of them and must
        // still be cleared.
        var stray = Spawn("stray");

        SceneManager.LoadScene(0);

        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void An_additive_load_keeps_the_other_scenes_and_the_active_scene()
    {
        var menu = SceneManager.LoadScene(0);
        var overlay = SceneManager.LoadScene(2, LoadSceneMode.Additive);

        Assert.Equal(2, SceneManager.SceneCount);
        // An additive load does not take over the active role, and the event list below holds no
        // unload.
        Assert.Same(menu, SceneManager.ActiveScene);
        Assert.Same(overlay, SceneManager.GetSceneByBuildIndex(2));
        Assert.NotNull(SceneObject.Find("Menu root"));
        Assert.NotNull(SceneObject.Find("Overlay root"));
        Assert.Equal(["loaded Menu Single", "loaded Overlay Additive"], _events);
    }

    [Fact]
    public void Unloading_takes_a_frame_then_destroys_the_scene_and_reports_it()
    {
        SceneManager.LoadScene(0);
        var overlay = SceneManager.LoadScene(2, LoadSceneMode.Additive);
        Host.RunFrames(1);
        var completions = 0;

        var operation = SceneManager.UnloadSceneAsync(overlay);
        // Subscribing after the call is early enough because the operation cannot finish before a
        // frame runs.
        operation.Completed += _ => completions++;
        Assert.False(operation.IsDone);
        Assert.NotNull(SceneObject.Find("Overlay root"));
        // One frame performs the unload, as Destroyed@1 shows below. The second would reveal a
        // repeated completion.
        Host.RunFrames(2);

        Assert.True(operation.IsDone);
        Assert.Equal(1, completions);
        Assert.False(overlay.IsLoaded);
        Assert.Null(SceneObject.Find("Overlay root"));
        Assert.Equal("Destroyed@1", Log.Of("overlay")[^1]);
        Assert.Equal("unloaded Overlay", _events[^1]);
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void Scene_loaded_is_raised_when_the_objects_are_live_but_before_their_first_frame()
    {
        string[]? seenAtLoad = null;
        // Of returns a new array, so this is a snapshot taken during the event; callbacks logged
        // later cannot slip into it.
        SceneManager.SceneLoaded += (_, _) => seenAtLoad = Log.Of("game");

        SceneManager.LoadScene(1);

        // No frame has run, hence frame 0, and FirstFrame must not be in the list yet.
        Assert.Equal(["Created@0", "Enabled@0"], seenAtLoad!);
    }

    [Fact]
    public void Every_object_of_a_loaded_scene_is_active_before_any_creation_callback_runs()
    {
        var seen = new List<string>();
        SceneManager.Register(3, new CodeScene("City", _ =>
        {
            var first = (Probe)new SceneObject("First").AddComponent(new Probe(Log, "first"));
            // Assigned after AddComponent, yet it must catch Created. That works only because
            // creation callbacks wait until the build has ended; an immediate callback would leave
            // the seen list empty.
            first.OnCallback = callback =>
            {
                if (callback != "Created") return;
                // The fallback texts make a failed lookup readable in the assertion message and
                // keep two entries in the list.
                seen.Add(SceneObject.Find("Last")?.Name ?? "no Last");
                seen.Add(SceneObject.Find("Last child")?.Name ?? "no Last child");
            };
            var last = new SceneObject("Last");
            new SceneObject("Last child", last.Transform);
        }));

        SceneManager.LoadScene(3);

        Assert.Equal(["Last", "Last child"], seen);
    }

    [Fact]
    public void Loading_an_unknown_build_index_fails_with_the_index_named()
    {
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
        Assert.Contains("7", error.Message);
        // The asynchronous form must throw from the call itself, not report the bad index later
        // through the operation.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync(7));
    }
}
