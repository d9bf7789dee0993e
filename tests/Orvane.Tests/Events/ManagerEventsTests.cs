/*
 * Pins down the dispatch rules of ManagerEvents, above all what happens when a handler changes the
 * bus while an event is being sent. Additions take effect at once, while removals are queued until
 * a dispatch ends, and a nested dispatch counts as one. The listeners in a test write to one
 * journal, so the order of its lines shows who was called and when.
 */
using Orvane.Tests.Kit;

namespace Orvane.Tests.Events;

public sealed class ManagerEventsTests
{
    private readonly ManagerEvents _bus = new();
    private readonly Journal _journal = new();

    [Fact]
    public void Listeners_receive_a_copy_in_order_of_registration()
    {
        var first = new Listener("first", _journal);
        var second = new Listener("second", _journal);
        _bus.Add<Ping>(first);
        _bus.Add<Ping>(second);

        _bus.Send(new Ping { Value = 4 });

        Assert.Equal(["first 4", "second 4"], _journal.Lines());
    }

    [Fact]
    public void A_listener_removing_itself_is_removed_after_the_dispatch_and_the_next_one_is_still_called()
    {
        // The removal waits for the end of the dispatch. If the list shrank at once, "staying"
        // would move into the freed place and could miss event 1.
        var leaving = new Listener("leaving", _journal) { OnPing = l => _bus.Remove<Ping>(l) };
        _bus.Add<Ping>(leaving);
        _bus.Add<Ping>(new Listener("staying", _journal));

        _bus.Send(new Ping { Value = 1 });
        _bus.Send(new Ping { Value = 2 });

        Assert.Equal(["leaving 1", "staying 1", "staying 2"], _journal.Lines());
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_handler_is_still_called_in_that_dispatch()
    {
        var later = new Listener("later", _journal);
        // On the second event this handler removes a listener that is already gone, which has no
        // effect.
        _bus.Add<Ping>(new Listener("remover", _journal) { OnPing = _ => _bus.Remove<Ping>(later) });
        _bus.Add<Ping>(later);

        _bus.Send(new Ping { Value = 1 });
        _bus.Send(new Ping { Value = 2 });

        Assert.Equal(["remover 1", "later 1", "remover 2"], _journal.Lines());
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_receives_the_same_event()
    {
        var newcomer = new Listener("newcomer", _journal);
        // The newcomer goes to the end of the list that is being walked, so the same dispatch
        // reaches it. One event is sent, as each further one would register it again.
        _bus.Add<Ping>(new Listener("host", _journal) { OnPing = _ => _bus.Add<Ping>(newcomer) });

        _bus.Send(new Ping { Value = 9 });

        Assert.Equal(["host 9", "newcomer 9"], _journal.Lines());
    }

    [Fact]
    public void Listening_twice_calls_twice_and_one_remove_leaves_one_registration()
    {
        var listener = new Listener("twice", _journal);
        _bus.Add<Ping>(listener);
        _bus.Add<Ping>(listener);
        _bus.Send(new Ping { Value = 1 });

        // Registrations are not merged, and a removal takes away one of them: two calls for event
        // 1, one for event 2.
        _bus.Remove<Ping>(listener);
        _bus.Send(new Ping { Value = 2 });

        Assert.Equal(["twice 1", "twice 1", "twice 2"], _journal.Lines());
    }

    [Fact]
    public void A_removal_queued_in_a_nested_dispatch_applies_before_the_outer_dispatch_goes_on()
    {
        var third = new Listener("third", _journal);
        var skipped = new Listener("skipped", _journal);
        // The removal is queued inside the Pong dispatch and applied when that one ends, while
        // Ping is still at "sender". So "skipped" is gone before its turn, and "third" must still
        // be reached although the list has become shorter.
        _bus.Add<Pong>(new Listener("pong", _journal) { OnPong = _ => _bus.Remove<Ping>(skipped) });
        _bus.Add<Ping>(new Listener("sender", _journal) { OnPing = _ => _bus.Send(new Pong()) });
        _bus.Add<Ping>(skipped);
        _bus.Add<Ping>(third);

        _bus.Send(new Ping { Value = 1 });

        Assert.Equal(["sender 1", "pong", "third 1"], _journal.Lines());
    }

    [Fact]
    public void A_handler_that_sends_then_leaves_does_not_make_the_next_listener_miss_the_event()
    {
        _bus.Add<Pong>(new Listener("pong", _journal));
        _bus.Add<Ping>(new Listener("sender", _journal)
        {
            OnPing = self =>
            {
                _bus.Send(new Pong());
                // The Pong dispatch has ended but the Ping one has not, so this removal must still
                // be queued. Applied at once, it would shift "next" into the sender's place and
                // "next 1" would be lost.
                _bus.Remove<Ping>(self);
            },
        });
        _bus.Add<Ping>(new Listener("next", _journal));

        _bus.Send(new Ping { Value = 1 });
        _bus.Send(new Ping { Value = 2 });

        Assert.Equal(["sender 1", "pong", "next 1", "next 2"], _journal.Lines());
    }

    [Fact]
    public void A_failing_handler_ends_the_dispatch_and_leaves_the_bus_working()
    {
        var leaving = new Listener("leaving", _journal);
        _bus.Add<Ping>(new Listener("failing", _journal)
        {
            OnPing = _ =>
            {
                // Queued before the throw, so the exception leaves the bus with a removal still
                // pending.
                _bus.Remove<Ping>(leaving);
                throw new InvalidOperationException("handler failed");
            },
        });
        _bus.Add<Ping>(leaving);

        // The exception reaches the caller of Send, and "leaving" is not called for this event.
        Assert.Throws<InvalidOperationException>(() => _bus.Send(new Ping { Value = 1 }));
        var late = new Listener("late", _journal);
        _bus.Add<Pong>(late);
        // If the failed dispatch still counted as running, this removal would be queued and "late"
        // would hear the Pong.
        _bus.Remove<Pong>(late);
        _bus.Send(new Pong());

        Assert.Equal(["failing 1"], _journal.Lines());
    }

    [Fact]
    public void Sending_a_type_nobody_listens_to_changes_nothing()
    {
        var listener = new Listener("ping", _journal);
        _bus.Add<Ping>(listener);

        _bus.Send(new Pong());
        // Takes effect at once, which shows that sending to nobody left no dispatch open.
        _bus.Remove<Ping>(listener);
        _bus.Send(new Ping { Value = 1 });

        Assert.Empty(_journal.Lines());
    }

    [Fact]
    public void An_entry_that_does_not_handle_the_type_is_skipped()
    {
        // Add accepts anything that is IListen; Send passes over an entry without a handler for
        // the event type and goes on to the next.
        _bus.Add<Ping>(new DeafListener());
        _bus.Add<Ping>(new Listener("hearing", _journal));

        _bus.Send(new Ping { Value = 5 });

        Assert.Equal(["hearing 5"], _journal.Lines());
    }

    [Fact]
    public void Clear_forgets_every_listener_of_every_type()
    {
        var listener = new Listener("any", _journal);
        _bus.Add<Ping>(listener);
        _bus.Add<Pong>(listener);

        // OnAwake empties the bus, so listeners registered before it are lost.
        _bus.OnAwake();
        _bus.Send(new Ping());
        _bus.Send(new Pong());

        Assert.Empty(_journal.Lines());
    }

    [Fact]
    public void Removing_a_null_listener_or_from_an_unknown_type_does_nothing()
    {
        // Neither a null listener nor a type without registrations causes an exception.
        _bus.Remove<Ping>(null);
        _bus.Remove<Pong>(new Listener("x", _journal));
        _bus.Send(new Ping());

        Assert.Empty(_journal.Lines());
    }

    private sealed class DeafListener : IListen;
}
