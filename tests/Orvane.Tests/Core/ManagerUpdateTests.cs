/*
 * Checks how ManagerUpdate passes frame, late and physics ticks to its entries. Most tests add
 * entries straight to the dispatcher, which skips the container's activate and awake calls, so the
 * journal shows ticks alone. Frames are run through the world, or Tick is called directly when
 * exactly one walk is wanted.
 */
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Lifecycle;

public sealed class ManagerUpdateTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Started();
    private readonly Journal _journal = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Fetched from the container at each use; start-up has stored it by then, so null is not
    /// expected.
    /// </summary>
    private ManagerUpdate Dispatcher => _world.Core.Get<ManagerUpdate>()!;

    [Fact]
    public void An_object_with_tick_and_late_tick_gets_exactly_one_of_each_per_frame()
    {
        _world.Core.Add(new FirstSystem(_journal));

        _world.RunFrames(3);

        Assert.Equal(
            ["FirstSystem activate", "FirstSystem awake", "FirstSystem tick", "FirstSystem late", "FirstSystem tick",
             "FirstSystem late", "FirstSystem tick", "FirstSystem late"],
            _journal.Lines());
    }

    [Fact]
    public void Fixed_ticks_follow_the_physics_steps()
    {
        var physics = new PhysicsCounter();
        Dispatcher.Add(physics);

        // Each frame covers two physics steps of 1/60 second, so three frames give six fixed
        // ticks.
        _world.Host.FrameStep = 2f / 60f;
        _world.RunFrames(3);

        Assert.Equal(6, physics.Steps);
    }

    [Fact]
    public void Clear_empties_the_dispatcher_and_leaves_it_working()
    {
        Dispatcher.Add(new FirstSystem(_journal));
        Dispatcher.Clear();
        _world.RunFrames(1);
        Assert.Empty(_journal.Lines());
        // Clear drops everything registered, including what the world itself had added, so all
        // three counts are zero.
        Assert.Equal((0, 0, 0), (Dispatcher.TicksCount, Dispatcher.FixedTicksCount, Dispatcher.LateTicksCount));

        Dispatcher.Add(new SecondSystem(_journal));
        _world.RunFrames(1);
        Assert.Equal(["SecondSystem tick", "SecondSystem late"], _journal.Lines());
    }

    [Fact]
    public void Adding_twice_ticks_twice_and_one_remove_leaves_one()
    {
        var system = new FirstSystem(_journal);
        Dispatcher.Add(system);
        // Entries are not checked for duplicates, and Remove takes out a single registration: two
        // ticks in the first frame and one in the second make three.
        Dispatcher.Add(system);
        _world.RunFrames(1);
        Assert.Equal(2, _journal.CountOf("FirstSystem tick"));

        Dispatcher.Remove(system);
        _world.RunFrames(1);
        Assert.Equal(3, _journal.CountOf("FirstSystem tick"));
    }

    [Fact]
    public void An_entry_added_during_a_walk_is_reached_in_the_same_walk()
    {
        var late = new SecondSystem(_journal);
        // The new entry lands behind the one being run, and the walk still gets to it. Calling
        // Tick directly leaves out the late tick that a whole frame would add.
        Dispatcher.Add(new TickAction(() => Dispatcher.Add(late)));

        Dispatcher.Tick();

        Assert.Equal(["SecondSystem tick"], _journal.Lines());
    }

    [Fact]
    public void An_entry_removing_itself_does_not_make_the_next_one_miss_the_walk()
    {
        var dispatcher = new ManagerUpdate();
        // Declared before it is assigned because the lambda has to refer to the very entry it
        // removes.
        TickAction? leaving = null;
        leaving = new TickAction(() => dispatcher.Remove(leaving!));
        dispatcher.Add(leaving);
        // This entry moves into the place of the leaving one; a walk that simply stepped to the
        // next index would pass over it.
        dispatcher.Add(new FirstSystem(_journal));

        dispatcher.Tick();

        Assert.Equal(["FirstSystem tick"], _journal.Lines());
        Assert.Equal(1, dispatcher.TicksCount);
    }

    [Fact]
    public void Awake_hooks_the_dispatcher_to_the_frame_on_one_Managers_object()
    {
        var own = new ManagerUpdate();
        // Waking a second dispatcher adds another ComponentUpdate to the existing Managers object,
        // hence two components on one object. Each drives its own dispatcher, so ThirdSystem still
        // ticks once.
        own.OnAwake();
        own.Add(new ThirdSystem(_journal));

        _world.RunFrames(1);

        var managers = SceneObject.Find("Managers")!;
        Assert.Equal(2, managers.GetComponents<ComponentUpdate>().Count);
        Assert.Equal(["ThirdSystem tick", "ThirdSystem late"], _journal.Lines());
    }

    private sealed class PhysicsCounter : ITickFixed
    {
        public int Steps;
        public void FixedTick() => Steps++;
    }

    /// <summary>
    /// Runs any delegate as a tick, so a test can change the dispatcher in the middle of a walk.
    /// </summary>
    private sealed class TickAction(Action action) : ITick
    {
        public void Tick() => action();
    }
}
