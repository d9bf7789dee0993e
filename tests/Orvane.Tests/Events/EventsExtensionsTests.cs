/*
 * Checks that the global event calls need a running container with a bus, and quietly do nothing
 * before that.
 */
using Orvane.Tests.Kit;

namespace Orvane.Tests.Events;

public sealed class EventsExtensionsTests
{
    private readonly Journal _journal = new();

    [Fact]
    public void Without_a_container_the_global_calls_do_nothing()
    {
        // Drops any container left in static state, so the calls below find none.
        Orvane.Core.ForgetInstance();
        var listener = new Listener("lost", _journal);

        listener.ListenGlobalEvent<Ping>();
        this.SendGlobalEvent(new Ping { Value = 1 });
        listener.UnlistenGlobalEvent<Ping>();

        Assert.Empty(_journal.Lines());
    }

    [Fact]
    public void Events_sent_before_the_bus_exists_are_lost_and_later_ones_arrive()
    {
        using var world = TestWorld.Create();
        var listener = new Listener("system", _journal);
        // The container exists but its bus does not, so this registration is dropped, not queued.
        listener.ListenGlobalEvent<Ping>();
        this.SendGlobalEvent(new Ping { Value = 1 });

        world.RunUntilStarted();
        // Has to be repeated; had the first call been kept, "system 2" would appear twice.
        listener.ListenGlobalEvent<Ping>();
        this.SendGlobalEvent(new Ping { Value = 2 });
        listener.UnlistenGlobalEvent<Ping>();
        this.SendGlobalEvent(new Ping { Value = 3 });

        Assert.Equal(["system 2"], _journal.Lines());
    }
}
