/*
 * Checks how an EntityMono on a scene object borrows an entity from the container's pool, forwards
 * lookups and events to it, and gives it back. OnCreate or automatic initialisation borrows the
 * entity; ReturnToPool, destruction or a second OnCreate returns it and deactivates its
 * behaviours. HornBehaviour writes to the shared journal, so its lines show how often each step
 * happened. The wrapper tests cover the route by which a component attaches a missing EntityMono
 * itself.
 */
using Orvane.Tests.Events;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Entities;

public sealed class EntityMonoTests : IDisposable
{
    private readonly Journal _journal = new();
    private TestWorld? _world;

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void A_scene_entity_initialises_itself_once_the_container_is_initialised()
    {
        _world = TestWorld.Create();
        var car = new SceneObject("Car");
        // Kept inactive while the components are configured, so that they wake only at
        // SetActive(true) with their fields already set.
        car.SetActive(false);
        var mono = car.AddComponent<EntityMono>();
        mono.AutoInitialize = true;
        car.AddComponent<HealthWrapper>().data.Points = 80;
        car.SetActive(true);

        long? initializedFrame = null, entityFrame = null;
        for (var frame = 0; frame < 10; frame++)
        {
            _world.RunFrames(1);
            // The assignment with ??= keeps the first frame in which each flag was seen, so the
            // comparison is between moments and not final states.
            if (_world.Core.IsInitialized) initializedFrame ??= frame;
            if (mono.IsInitialized) entityFrame ??= frame;
        }

        Assert.Equal(initializedFrame, entityFrame);
        Assert.Equal(80, mono.Get<Health>()!.Points);
        Assert.Same(car.Transform, mono.Get<DataTransform>()!.Value);
        Assert.Equal("Car", mono.ToString());
    }

    [Fact]
    public void A_scene_entity_without_auto_initialise_waits_to_be_created()
    {
        _world = TestWorld.Started();
        var mono = new SceneObject("Place").AddComponent<EntityMono>();
        // Gives automatic initialisation, were it on, a few frames to happen before the absence of
        // an entity is checked.
        _world.RunFrames(3);
        Assert.Null(mono.LocalEntity);

        mono.OnCreate();

        Assert.True(mono.IsInitialized);
        Assert.NotNull(mono.Get<DataTransform>());
    }

    /// <summary>
    /// Listening, sending and unlistening are silently ignored without an entity, and Get answers
    /// null, but reading Id throws.
    /// </summary>
    [Fact]
    public void Before_initialisation_lookups_answer_nothing_and_events_go_nowhere()
    {
        _world = TestWorld.Started();
        var mono = new SceneObject("Idle").AddComponent<EntityMono>();
        var listener = new Listener("never", _journal);

        mono.ListenEvent<Ping>(listener);
        mono.SendEvent(new Ping());
        mono.UnlistenEvent<Ping>(listener);

        Assert.Null(mono.Get<DataTransform>());
        Assert.Empty(_journal.Lines());
        Assert.Throws<InvalidOperationException>(() => mono.Id);
    }

    [Fact]
    public void Events_sent_to_a_scene_entity_reach_its_entity()
    {
        _world = TestWorld.Started();
        var mono = new SceneObject("Sender").AddComponent<EntityMono>();
        mono.OnCreate();

        mono.ListenEvent<Ping>(new Listener("heard", _journal));
        // Sent to the entity directly, not through the scene object, to prove that the listener
        // was registered on the entity itself.
        mono.LocalEntity!.SendEvent(new Ping { Value = 3 });

        Assert.Equal(["heard 3"], _journal.Lines());
    }

    [Fact]
    public void Returning_a_scene_entity_returns_its_entity_and_deactivates_its_behaviours()
    {
        _world = TestWorld.Started();
        var mono = new SceneObject("Traffic").AddComponent<EntityMono>();
        mono.OnCreate();
        // Kept in a local because LocalEntity is null after the return; the later check needs it
        // to show that the pool lends the same entity next.
        var entity = mono.LocalEntity!;
        mono.Add(new HornBehaviour { Journal = _journal });

        mono.ReturnToPool();

        Assert.False(mono.IsInitialized);
        Assert.Null(mono.LocalEntity);
        Assert.Null(mono.Get<DataTransform>());
        Assert.Same(entity, this.GetNewEntity());
        Assert.Equal(["activate", "deactivate"], _journal.Lines());
    }

    /// <summary>
    /// With true, the entity is given back before the object is destroyed, so destruction must
    /// neither deactivate the behaviour again nor return the entity twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_scene_entity_deactivates_its_behaviours_once_and_returns_its_entity_cleared(bool returnedFirst)
    {
        _world = TestWorld.Started();
        // The pool fills itself over the first frames; once full, the entity given back is the next one lent.
        _world.RunFrames(60);
        var obj = new SceneObject("Parked");
        var mono = obj.AddComponent<EntityMono>();
        mono.OnCreate();
        var entity = (Entity)mono.LocalEntity!;
        mono.Add(new HornBehaviour { Journal = _journal });
        if (returnedFirst) mono.ReturnToPool();

        SceneObject.Destroy(obj);
        // Destruction takes effect at the end of a frame, so one must run. The behaviour may tick
        // during it, which is why tick lines are filtered out below.
        _world.RunFrames(1);

        Assert.Equal(["activate", "deactivate"], _journal.Lines().Where(static line => line != "tick"));
        Assert.Null(mono.LocalEntity);
        Assert.Empty(entity.Behaviours);
        Assert.Null(entity.Get<DataTransform>());
        Assert.Same(entity, this.GetNewEntity());
    }

    [Fact]
    public void An_entity_destroyed_after_its_scene_ended_goes_back_to_the_pool_that_lent_it()
    {
        _world = TestWorld.Started();
        _world.RunFrames(60);
        var obj = new SceneObject("Leftover");
        var mono = obj.AddComponent<EntityMono>();
        mono.OnCreate();
        var entity = mono.LocalEntity!;
        // The old manager is held here because the container that owns it is gone once the scene
        // ends, yet the entity must return to it.
        var lender = _world.Core.Get<EntitiesManager>()!;
        _world.EndScene();
        var next = new SceneObject("Next scene").AddComponent<TestStarter>();
        // The wait is written out because RunUntilStarted watches the first world's starter, not
        // this new one.
        Assert.True(_world.Host.RunUntil(() => next.Journal.CountOf("systems done") == 1, 100));

        SceneObject.Destroy(obj);
        _world.RunFrames(1);

        Assert.DoesNotContain(entity, next.Core!.Get<EntitiesManager>()!.Entities);
        Assert.NotSame(entity, this.GetNewEntity());
        Assert.Same(entity, lender.GetEntity());
    }

    [Fact]
    public void Creating_again_gives_the_entity_it_held_back_first()
    {
        _world = TestWorld.Started();
        var mono = new SceneObject("Twice").AddComponent<EntityMono>();
        mono.OnCreate();
        mono.Add(new HornBehaviour { Journal = _journal });

        // The second call returns the held entity before borrowing: the horn is gone, a
        // DataTransform is present again, and the manager still counts a single entity.
        mono.OnCreate();
        // A behaviour still attached could tick in this frame and add a line to the journal.
        _world.RunFrames(1);

        Assert.Null(mono.Get<HornBehaviour>());
        Assert.NotNull(mono.Get<DataTransform>());
        Assert.Single(_world.Core.Get<EntitiesManager>()!.Entities);
        Assert.Equal(["activate", "deactivate"], _journal.Lines());
    }

    [Fact]
    public void An_entity_wrapper_with_the_repair_flag_attaches_and_starts_a_missing_scene_entity()
    {
        _world = TestWorld.Started();
        var car = new SceneObject("Repaired");
        car.SetActive(false);
        var wrapper = car.AddComponent<HornWrapper>();
        // The flag and the journal must be set before activation, since that is when the wrapper
        // looks for its scene entity and links to it.
        wrapper.IsAutoStartOnMonoEntityRepair = true;
        wrapper.Journal = _journal;

        car.SetActive(true);

        var mono = car.GetComponent<EntityMono>()!;
        Assert.True(mono.IsInitialized);
        Assert.NotNull(mono.Get<HornBehaviour>());
        Assert.NotNull(mono.Get<DataTransform>());
    }

    [Fact]
    public void An_entity_wrapper_without_the_repair_flag_only_attaches_the_scene_entity()
    {
        _world = TestWorld.Started();
        var car = new SceneObject("Attached");
        // The object is active, so the wrapper wakes during AddComponent with the flag at its
        // default; the entity component is attached at once but borrows nothing.
        car.AddComponent<HornWrapper>().Journal = _journal;

        var mono = car.GetComponent<EntityMono>()!;
        Assert.False(mono.IsInitialized);
        Assert.Empty(_journal.Lines());
    }

    [Fact]
    public void Without_an_entity_manager_creating_a_scene_entity_leaves_it_uninitialised()
    {
        // No frame is run, so the chain has not yet added EntitiesManager, which arrives only in
        // the second frame.
        _world = TestWorld.Create();
        var mono = new SceneObject("Early").AddComponent<EntityMono>();

        mono.OnCreate();

        Assert.False(mono.IsInitialized);
        Assert.Null(mono.Get<DataTransform>());
    }

    public sealed class HornWrapper : EntityComponentWrapper
    {
        public Journal Journal = new();

        /// <summary>
        /// Reads Journal at the moment of linking, so a test must assign its own journal before
        /// that or the lines go to the default one.
        /// </summary>
        public override void Link(IComponentHolder componentHolder) =>
            componentHolder.Add(new HornBehaviour { Journal = Journal });
    }
}
