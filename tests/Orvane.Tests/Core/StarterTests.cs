/*
 * Checks the start-up chain of a scene's starter and its teardown: the order of phases, the frame
 * in which each piece appears, when systems are activated and started, and what happens when a
 * scene ends or gives way to another. Most tests build a TestWorld, add batches of systems to its
 * starter, run frames and then compare journal lines and their frame numbers. The scene-change
 * test instead drives a HeadlessHost with registered scenes, whose SceneStarter adds a system that
 * logs its activation and deactivation. The container is global, so Dispose clears it after each
 * test.
 */
using System.Collections;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Lifecycle;

public sealed class StarterTests : IDisposable
{
    private TestWorld? _world;
    private HeadlessHost? _host;

    public void Dispose()
    {
        // A test sets either the world or the host, hence the null checks. The explicit forget
        // matters for the host case, because only TestWorld forgets the container by itself.
        _world?.Dispose();
        _host?.Dispose();
        Orvane.Core.ForgetInstance();
    }

    [Fact]
    public void Phases_run_data_managers_modules_systems_one_manager_per_frame()
    {
        _world = TestWorld.Create();
        var core = _world.Core;
        var systems = new Journal();
        // Adding batches after Create is in time, since the chain has only begun its managers by
        // then and asks for systems several frames later.
        _world.Starter.Batches.Add(() => [new FirstSystem(systems)]);
        _world.Starter.Batches.Add(() => [new SecondSystem(systems)]);

        // Created outside any frame: the data phase and the first manager run at once.
        Assert.Same(core, Orvane.Core.Instance);
        Assert.Equal(["data", "managers"], _world.Starter.Journal.Lines());
        Assert.NotNull(core.Get<ManagerUpdate>());
        Assert.Null(core.Get<ManagerEvents>());

        // Holds the first frame in which each piece was seen; pieces found in the same frame keep
        // the order of the Note calls, and the comparison below depends on that order.
        var arrivals = new List<(string Manager, int Frame)>();
        // Eight frames cover indices 0 to 7, one more than the last expected arrival at 6.
        for (var frame = 0; frame < 8; frame++)
        {
            _world.RunFrames(1);
            Note(arrivals, frame, core.Get<ManagerEvents>(), "events");
            Note(arrivals, frame, core.Get<EntitiesManager>(), "entities");
            Note(arrivals, frame, core.Get<ManagerTimers>(), "timers");
            Note(arrivals, frame, core.Get<TimersUpdater>(), "timers updater");
            Note(arrivals, frame, core.Get<PoolComponents>(), "component pool");
            Note(arrivals, frame, core.Get<PoolSceneObject>(), "scene object pool");
            Note(arrivals, frame, core.Get<FirstSystem>(), "batch 1");
            Note(arrivals, frame, core.Get<SecondSystem>(), "batch 2");
        }

        // The managers take one frame each, but the modules phase and the first batch share frame
        // 5 with the last manager; only the second batch waits for frame 6.
        Assert.Equal(
            [("events", 0), ("entities", 1), ("timers", 2), ("timers updater", 3), ("component pool", 4),
             ("scene object pool", 5), ("batch 1", 5), ("batch 2", 6)],
            arrivals);
        var log = _world.Starter.Journal;
        Assert.Equal(["data", "managers", "managers done", "modules", "systems", "batch 1", "batch 2", "systems done"], log.Lines());
        Assert.Equal(log.FrameOf("managers done"), log.FrameOf("batch 1"));
        Assert.NotNull(SceneObject.Find("Pools"));
        Assert.NotNull(SceneObject.Find("Managers")!.GetComponent<ComponentUpdate>());
    }

    /// <summary>
    /// Activation happens batch by batch, while starting waits for the last batch: the first system
    /// is activated in an earlier frame than it is started, and its start falls in the frame that
    /// activates the second.
    /// </summary>
    [Fact]
    public void Systems_are_started_once_after_the_last_batch()
    {
        _world = TestWorld.Create();
        var systems = new Journal();
        _world.Starter.Batches.Add(() => [new FirstSystem(systems)]);
        _world.Starter.Batches.Add(() => [new SecondSystem(systems)]);
        _world.RunUntilStarted();
        // The extra frames would reveal a start that was repeated later.
        _world.RunFrames(10);

        Assert.Equal(1, systems.CountOf("FirstSystem start"));
        Assert.Equal(1, systems.CountOf("SecondSystem start"));
        Assert.Equal(systems.FrameOf("SecondSystem activate"), systems.FrameOf("FirstSystem start"));
        Assert.True(systems.FrameOf("FirstSystem activate") < systems.FrameOf("FirstSystem start"));
    }

    [Fact]
    public void Is_initialized_is_set_before_the_first_system_is_activated()
    {
        _world = TestWorld.Create();
        // Nullable so that a probe that was never activated leaves null, which fails the assertion
        // just as false does.
        bool? initializedOnActivate = null;
        _world.Starter.Batches.Add(() => [new InitializedProbe(v => initializedOnActivate = v)]);

        _world.RunUntilStarted();

        Assert.True(initializedOnActivate);
    }

    [Fact]
    public void Objects_stored_in_the_data_phase_are_started_before_the_first_frame_update_and_only_then()
    {
        var journal = new Journal();
        // The callback runs before the starter is added, so the wrapper is already on the object
        // when the data phase runs; the journal must therefore exist before the world.
        _world = TestWorld.Create(obj => obj.AddComponent<StartingWrapper>().data.Journal = journal);
        var ticks = new FirstSystem(journal);
        _world.Starter.Batches.Add(() => [ticks]);

        _world.RunUntilStarted();
        _world.RunFrames(2);

        // The chain makes two start calls. The record is started by the early one, on frame 0, and
        // a count of one shows that the later call, which starts the system, passes it over.
        Assert.Equal(1, journal.CountOf("data start"));
        Assert.Equal(0L, journal.FrameOf("data start"));
        Assert.Equal(1, journal.CountOf("FirstSystem start"));
    }

    /// <summary>
    /// The columns are first list present, first list filled, direct list present, then the two
    /// expected results. An absent first list also blocks the direct one (row 1), whereas an empty
    /// first list lets it through (row 2).
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, true, true)]
    public void Modules_are_added_unless_the_first_list_is_absent(bool firstListPresent, bool firstFilled, bool directPresent,
        bool expectFirst, bool expectDirect)
    {
        _world = TestWorld.Create();
        if (firstListPresent) _world.Starter.Modules = firstFilled ? [new SpriteModule()] : [];
        _world.Starter.directModules = directPresent ? [new SpawnModule()] : null;

        _world.RunUntilStarted();

        Assert.Equal(expectFirst, _world.Core.Get<SpriteModule>() != null);
        Assert.Equal(expectDirect, _world.Core.Get<SpawnModule>() != null);
    }

    [Fact]
    public void Scene_end_disposes_in_reverse_order_of_addition()
    {
        var systems = new Journal();
        // The systems are spread over two batches to show that the reverse order runs across
        // batches and not just within one.
        _world = TestWorld.Started(() => [new FirstSystem(systems), new SecondSystem(systems)], () => [new ThirdSystem(systems)]);

        _world.EndScene();

        Assert.Equal(["ThirdSystem deactivate", "SecondSystem deactivate", "FirstSystem deactivate"],
            systems.Lines().Where(l => l.EndsWith("deactivate")).ToList());
        Assert.Null(Orvane.Core.Instance);
    }

    [Fact]
    public void Changing_scenes_disposes_the_old_container_and_builds_a_fresh_one()
    {
        _host = new HeadlessHost();
        var journal = new Journal();
        SceneManager.Register(1, new StarterScene("Menu", journal));
        SceneManager.Register(2, new StarterScene("Game", journal));

        SceneManager.LoadScene(1);
        // Loading has already made the scene's starter available, before any frame runs; it is
        // kept to prove that the second scene gets another.
        var menu = Starter.Instance!;
        _host.RunFrames(10);
        SceneManager.LoadScene(2);
        _host.RunFrames(10);

        Assert.NotSame(menu, Starter.Instance);
        Assert.Same(Starter.Instance!.Core, Orvane.Core.Instance);
        // The line order also proves that the old scene's system is deactivated before the new one
        // is activated.
        Assert.Equal(["Menu activate", "Menu deactivate", "Game activate"], journal.Lines());
    }

    private static void Note(List<(string, int)> arrivals, int frame, object? stored, string name)
    {
        // Records a name only once, at its first sighting; on an empty list All is true, so the
        // first piece found is added.
        if (stored != null && arrivals.All(a => a.Item1 != name)) arrivals.Add((name, frame));
    }

    /// <summary>
    /// Empty marker types; the two lists need different types so that Get can tell which list was
    /// added.
    /// </summary>
    private sealed class SpriteModule;

    private sealed class SpawnModule;

    private sealed class InitializedProbe(Action<bool> report) : SystemBase
    {
        public override void Activate() => report(Orvane.Core.Instance!.IsInitialized);
    }

    public sealed class StartingRecord : DataComponent<StartingRecord>, IStart
    {
        /// <summary>
        /// Must be set before the record is started, because OnStart dereferences it unchecked.
        /// </summary>
        public Journal? Journal;
        public void OnStart() => Journal!.Write("data start");
    }

    public sealed class StartingWrapper : ComponentWrapper<StartingRecord>;

    private sealed class NamedSystem(string name, Journal journal) : SystemBase
    {
        public override void Activate() => journal.Write($"{name} activate");
        public override void Deactivate() => journal.Write($"{name} deactivate");
    }

    private sealed class SceneStarter : Starter
    {
        public string SceneName = "";
        public Journal? Journal;

        protected override IEnumerator InitSystems()
        {
            // The base phase is run to its end first, so the named system is added after whatever
            // the base adds.
            yield return base.InitSystems();
            Core!.Add(new NamedSystem(SceneName, Journal!));
        }
    }

    private sealed class StarterScene(string name, Journal journal) : SceneDefinition
    {
        public override string Name => name;

        public override IEnumerator Build(Scene scene)
        {
            // Objects of a scene being built come alive when the scene is loaded, so the fields are set in time.
            var starter = new SceneObject("Starter").AddComponent<SceneStarter>();
            starter.SceneName = name;
            starter.Journal = journal;
            yield break;
        }
    }
}
