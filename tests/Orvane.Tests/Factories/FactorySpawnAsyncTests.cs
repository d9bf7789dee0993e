/*
 * Checks that the asynchronous factory accepts a spawn at once, delivers the object through a
 * callback on a later frame, and destroys it some time after its return. An id that has no node is
 * refused.
 */
using System.Numerics;
using AssetLoader;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Factories;

public sealed class FactorySpawnAsyncTests
{
    [Fact]
    public void A_loaded_object_arrives_on_a_later_frame_placed_and_scaled_and_goes_two_seconds_after_its_return()
    {
        using var world = TestWorld.Started();
        // The catalogue belongs to the host, so it is filled once the host is there.
        AssetCatalog.Register("crate", () => new SceneTemplate("crate", _ => { }));
        var factory = new FactorySpawnAsync { Nodes = { new ObjectsAsyncSpawnNode { Id = 4, Template = new AssetReference("crate") } } };
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        SceneObject? spawned = null;

        // True only means that the id was accepted; the object is still null until a frame has
        // run.
        Assert.True(factory.Spawn(4, new Vector3(6, 0, 1), Quaternion.Identity, new Vector3(2, 2, 2), parent.Transform, o => spawned = o));
        Assert.Null(spawned);
        world.RunFrames(1);

        Assert.NotNull(spawned);
        Assert.Same(parent.Transform, spawned!.Transform.Parent);
        // The position passed in is in world space: (6, 0, 1) less the parent's (5, 0, 0) gives
        // (1, 0, 1).
        Assert.Equal(new Vector3(1, 0, 1), spawned.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), spawned.Transform.LocalScale);

        factory.ReturnInstance(spawned);
        // The two runs bracket the two-second delay: the object is alive at 1.9 seconds and gone
        // by 2.1.
        world.Host.RunSeconds(1.9f);
        Assert.False(spawned.IsDestroyed);
        world.Host.RunSeconds(0.2f);
        Assert.True(spawned.IsDestroyed);
    }

    [Fact]
    public void An_id_without_a_node_spawns_nothing()
    {
        using var world = TestWorld.Started();

        Assert.False(new FactorySpawnAsync().Spawn(1, null, null));
    }
}
