/*
 * Pins down what an entity does with its components, behaviours and listeners, and what is left
 * after it goes through the pool. Components live in an array of slots chosen by their Id, and
 * lookups go by the type used when adding. HornBehaviour writes to the journal when it activates,
 * deactivates, ticks or hears an event, so the journal's lines show which links are still alive.
 */
using Orvane.Tests.Events;
using Orvane.Tests.Kit;

namespace Orvane.Tests.Entities;

public sealed class EntityTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class per test, so each test gets its own
    /// world and pool.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Started();
    private readonly Journal _journal = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_recycled_entity_keeps_its_id_and_forgets_components_behaviours_and_listeners()
    {
        var entity = this.GetNewEntity()!;
        var health = entity.Add<Health>()!;
        var horn = entity.Add(new HornBehaviour { Journal = _journal })!;
        var localListener = new Listener("local", _journal);
        entity.ListenEvent<Pong>(localListener);

        entity.ReturnToPool();
        var again = this.GetNewEntity()!;

        Assert.Same(entity, again);
        Assert.Equal(entity.Id, again.Id);
        Assert.Null(again.Get<Health>());
        Assert.Null(again.Get<HornBehaviour>());
        Assert.Empty(((Entity)again).Behaviours);
        // The slot array survives recycling, with its slots emptied.
        Assert.All(again.Components, Assert.Null);
        Assert.NotNull(health);
        Assert.NotNull(horn);

        // One event per bus and one frame: a listener, behaviour or tick that survived recycling
        // would add a line after "deactivate".
        again.SendEvent(new Pong());
        this.SendGlobalEvent(new Ping());
        _world.RunFrames(1);
        Assert.Equal(["activate", "deactivate"], _journal.Lines());
    }

    [Fact]
    public void A_recycled_entity_stops_ticking_until_it_is_handed_out_again()
    {
        var entity = this.GetNewEntity()!;
        entity.Add(new HornBehaviour { Journal = _journal });
        _world.RunFrames(2);

        entity.ReturnToPool();
        _world.RunFrames(2);

        // Both ticks come from the frames before the return; the two frames after it add none.
        Assert.Equal(2, _journal.CountOf("tick"));
    }

    [Fact]
    public void A_behaviour_added_twice_is_linked_and_ticked_once()
    {
        var entity = (Entity)this.GetNewEntity()!;
        var horn = new HornBehaviour { Journal = _journal };

        entity.AddBehaviour(horn);
        entity.AddBehaviour(horn);
        _world.RunFrames(1);

        // The second AddBehaviour is ignored completely: no second link, list entry or tick.
        Assert.Equal(1, horn.Links);
        Assert.Single(entity.Behaviours);
        Assert.Equal(1, _journal.CountOf("tick"));
    }

    [Fact]
    public void A_behaviour_is_linked_before_it_activates()
    {
        var entity = this.GetNewEntity()!;

        entity.Add(new HornBehaviour { Journal = _journal });

        // HornBehaviour writes "activate unlinked" when it has no entity yet, so the plain word
        // proves the order.
        Assert.Equal(["activate"], _journal.Lines());
    }

    [Fact]
    public void A_component_is_found_under_the_type_it_was_added_as()
    {
        var entity = this.GetNewEntity()!;
        var armoured = new ArmouredHealth();

        entity.Add<Health>(armoured);

        Assert.Same(armoured, entity.Get<Health>());
        // The type argument is the key, not the run-time type, so the derived type finds nothing.
        Assert.Null(entity.Get<ArmouredHealth>());
        Assert.Same(armoured, entity.Components[0]);
    }

    [Fact]
    public void Adding_refuses_a_second_component_of_a_type_a_slot_outside_the_array_and_plain_objects()
    {
        var entity = this.GetNewEntity()!;
        entity.Add(new Health { Points = 1 });

        Assert.Null(entity.Add(new Health { Points = 2 }));
        // Valid slots run from 0 to SlotsPerEntity - 1, so this Id is the first one outside.
        Assert.Null(entity.Add(new Speed { Id = EntityPool.SlotsPerEntity }));
        Assert.Null(entity.Add(new object()));
        // The refused record does not overwrite the first, which keeps its 1 point.
        Assert.Equal(1, entity.Get<Health>()!.Points);
        Assert.Null(entity.Get<Speed>());
    }

    [Fact]
    public void Removing_clears_the_slot_and_tells_the_listeners_of_the_entity()
    {
        var entity = (Entity)this.GetNewEntity()!;
        var removedSlots = new List<int>();
        entity.OnComponentRemoved += (_, slot) => removedSlots.Add(slot);
        entity.Add(new Speed { Id = 3 });

        entity.Remove<Speed>();
        // The slot is already empty, so the second call raises no event and removedSlots holds a
        // single 3.
        entity.Remove<Speed>();

        Assert.Null(entity.Components[3]);
        Assert.Equal([3], removedSlots);
    }

    [Fact]
    public void A_wrapper_added_to_an_entity_links_its_record_into_it()
    {
        var entity = this.GetNewEntity()!;
        var wrapper = new Platform.SceneObject("Authored").AddComponent<HealthWrapper>();
        wrapper.data.Points = 40;

        // The result is null although the call worked: the wrapper is not stored itself but links
        // its data record into the entity.
        Assert.Null(entity.Add(wrapper));

        Assert.Equal(40, entity.Get<Health>()!.Points);
    }

    [Fact]
    public void Without_a_container_no_entity_can_be_borrowed()
    {
        // Borrowing looks the container up through the static instance, so forgetting it is enough
        // even while this world exists.
        Orvane.Core.ForgetInstance();

        Assert.Null(this.GetNewEntity());
    }
}
