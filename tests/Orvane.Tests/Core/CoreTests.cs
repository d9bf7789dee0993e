/*
 * Checks the rules of the Core container: what key an object is stored under, which lifecycle
 * calls it gets, and when it is refused or forgotten. Each test has its own started world and a
 * journal in which the systems write their calls, so order and number can be compared. Because the
 * world is already started, objects added here come after the start-up chain.
 */
using System.Collections;
using Orvane.Tests.Kit;

namespace Orvane.Tests.Lifecycle;

public sealed class CoreTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Started();
    private readonly Journal _journal = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_second_object_of_a_stored_class_is_dropped_without_any_lifecycle_call()
    {
        var first = new FirstSystem(_journal);
        var second = new FirstSystem(_journal);

        Assert.Same(first, _world.Core.Add(first));
        // Null is how Add reports a refusal. The journal below holds one activate and one awake,
        // so the second object was never touched.
        Assert.Null(_world.Core.Add(second));

        Assert.Equal(["FirstSystem activate", "FirstSystem awake"], _journal.Lines());
        Assert.Same(first, _world.Core.Get<FirstSystem>());
    }

    [Fact]
    public void A_derived_class_has_its_own_key_and_is_not_found_as_its_base()
    {
        var derived = new LoudCounter();
        // The type argument says Counter, but the object is stored under its runtime class. That
        // leaves the Counter key free for the plain object added further down.
        _world.Core.Add<Counter>(derived);

        Assert.Null(_world.Core.Get<Counter>());
        Assert.Same(derived, _world.Core.Get<LoudCounter>());

        var plain = new Counter();
        Assert.Same(plain, _world.Core.Add(plain));
        Assert.Same(plain, _world.Core.Get<Counter>());
    }

    [Fact]
    public void Lifecycle_entry_runs_activate_awake_tick_registration_async_awake_then_start_queue()
    {
        var system = new OrderedSystem(_journal);
        _world.Core.Add(system);
        _world.RunFrames(1);

        // The coroutine runs up to its yield before the tick and resumes after it within the same
        // frame. There is no start entry, because the start-up chain is already over.
        Assert.Equal(["activate", "awake", "async step 1", "tick", "async step 2"], _journal.Lines());
    }

    [Fact]
    public void A_component_wrapper_links_itself_and_is_not_stored()
    {
        var wrapper = new Platform.SceneObject("Wrapped").AddComponent<CounterWrapper>();
        wrapper.data.Value = 7;

        // Null here does not mean that nothing was linked: the wrapper's data object is found
        // under Counter, and only the wrapper itself is left out.
        Assert.Null(_world.Core.Add(wrapper));

        Assert.Equal(7, _world.Core.Get<Counter>()!.Value);
        Assert.Null(_world.Core.Get<CounterWrapper>());
    }

    [Fact]
    public void Get_looks_in_the_running_scene_container()
    {
        var old = _world.Core;
        // Creating a container makes it the running one. The old container never received a
        // Counter, yet its Get finds the value 3 stored in the new one.
        var fresh = new Orvane.Core();
        fresh.Add(new Counter { Value = 3 });

        Assert.Equal(3, old.Get<Counter>()!.Value);
    }

    [Fact]
    public void Remove_disposes_the_stored_object_and_forgets_it()
    {
        _world.Core.Add(new FirstSystem(_journal));

        _world.Core.Remove<FirstSystem>();
        // Removing a class that is no longer stored does nothing, so deactivate is still written
        // only once.
        _world.Core.Remove<FirstSystem>();

        Assert.Null(_world.Core.Get<FirstSystem>());
        Assert.Equal(1, _journal.CountOf("FirstSystem deactivate"));
    }

    [Fact]
    public void Storing_a_ticking_object_before_the_update_dispatcher_is_a_programming_error()
    {
        // A bare container has no ManagerUpdate, so an object that ticks has nowhere to register
        // and Add throws.
        var bare = new Orvane.Core();

        Assert.Throws<InvalidOperationException>(() => bare.Add(new FirstSystem(_journal)));
    }

    [Fact]
    public void A_start_object_added_after_the_start_up_chain_is_never_started()
    {
        _world.Core.Add(new FirstSystem(_journal));
        _world.RunFrames(5);

        // Ticks arrive in each of the five frames although start never comes, so a system added
        // late must not rely on OnStart.
        Assert.Equal(0, _journal.CountOf("FirstSystem start"));
        Assert.Equal(5, _journal.CountOf("FirstSystem tick"));
    }

    public class Counter : DataComponent<Counter>
    {
        public int Value;
    }

    public sealed class LoudCounter : Counter;

    public sealed class CounterWrapper : ComponentWrapper<Counter>;

    /// <summary>
    /// Writes an entry from each hook it implements; the yield splits the async awake so that its
    /// place around the tick can be seen.
    /// </summary>
    private sealed class OrderedSystem(Journal journal) : SystemBase, IAwake, IAsyncAwake, IStart, ITick
    {
        public override void Activate() => journal.Write("activate");
        public void OnAwake() => journal.Write("awake");
        public void OnStart() => journal.Write("start");
        public void Tick() => journal.Write("tick");

        public IEnumerator OnAsyncAwake()
        {
            journal.Write("async step 1");
            yield return null;
            journal.Write("async step 2");
        }
    }
}
