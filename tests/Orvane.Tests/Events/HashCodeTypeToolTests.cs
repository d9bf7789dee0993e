/*
 * Checks the integer keys that HashCodeTypeTool gives to types, either from a type argument or
 * from an object.
 */
namespace Orvane.Tests.Events;

public sealed class HashCodeTypeToolTests
{
    [Fact]
    public void The_key_of_a_null_object_is_minus_one()
    {
        Assert.Equal(-1, HashCodeTypeTool.GetCachedHasCode<object?>(null));
    }

    [Fact]
    public void An_object_is_keyed_by_its_exact_run_time_type()
    {
        object boxed = new Ping();
        IListen listener = new Listener("x", new Kit.Journal());

        // The variable is declared as object, yet the key is that of Ping: the instance decides,
        // not the declared type. The same holds for the interface variable below.
        Assert.Equal(HashCodeTypeTool.GetCachedHashCode<Ping>(), HashCodeTypeTool.GetCachedHasCode(boxed));
        Assert.Equal(HashCodeTypeTool.GetCachedHashCode<Listener>(), HashCodeTypeTool.GetCachedHasCode(listener));
    }

    [Fact]
    public void Keys_stay_the_same_and_differ_between_types()
    {
        var ping = HashCodeTypeTool.GetCachedHashCode<Ping>();

        Assert.Equal(ping, HashCodeTypeTool.GetCachedHashCode<Ping>());
        Assert.NotEqual(ping, HashCodeTypeTool.GetCachedHashCode<Pong>());
        // A generic interface has a key apart from that of its non-generic namesake.
        Assert.NotEqual(HashCodeTypeTool.GetCachedHashCode<IListen>(), HashCodeTypeTool.GetCachedHashCode<IListen<Ping>>());
    }
}
