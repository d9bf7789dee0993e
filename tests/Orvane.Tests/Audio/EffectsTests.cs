/*
 * Checks how the effects factory hands out pooled effects and takes them back. WorldWith starts a
 * world whose only module is a factory filled with the given nodes; each test then spawns by id
 * and lets simulated time run. Whether an effect has ended is read from its object's active state.
 */
using System.Numerics;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Audio;

public sealed class EffectsTests
{
    /// <summary>
    /// Emission and particle life are 0.2 seconds each, so a single burst is over after about 0.4.
    /// Playing on awake is off, so the system does not start by itself.
    /// </summary>
    private static SceneTemplate Sparks(bool looping) => new("sparks", root =>
    {
        root.AddComponent<ParticlesBaseFX>();
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = looping;
        system.Duration = 0.2f;
        system.StartLifetime = 0.2f;
    });

    /// <summary>
    /// The nodes go in before start-up, when the module is added to the container. The caller owns
    /// the returned world and must dispose it.
    /// </summary>
    private static (TestWorld, FactoryFX) WorldWith(params FXSpawnNode[] nodes)
    {
        var fx = new FactoryFX();
        fx.Nodes.AddRange(nodes);
        var world = TestWorld.Create();
        world.Starter.Modules = [fx];
        world.RunUntilStarted();
        return (world, fx);
    }

    [Fact]
    public void A_particle_effect_returns_to_its_pool_when_it_has_died_out_and_a_looped_one_never_does()
    {
        var (world, fx) = WorldWith(
            new FXSpawnNode { Id = 1, Template = Sparks(looping: false), RegisterCount = 1 },
            new FXSpawnNode { Id = 2, Template = Sparks(looping: true), RegisterCount = 1 });
        // A deconstructed variable cannot be declared with using, so a second one takes over the
        // disposal.
        using var _ = world;

        var once = fx.Spawn(1, new Vector3(3, 0, 0), Quaternion.Identity, null)!;
        var looped = fx.Spawn(2, Vector3.Zero, Quaternion.Identity, null)!;
        Assert.Equal(new Vector3(3, 0, 0), once.Transform.Position);
        world.Host.RunSeconds(1f);

        Assert.False(once.SceneObject.ActiveInHierarchy);
        Assert.True(looped.SceneObject.ActiveInHierarchy);
        // With a single registered copy, getting the same object back shows that it returned to
        // the pool and is reused.
        Assert.Same(once, fx.Spawn(1, null));
    }

    [Fact]
    public void A_temporary_effect_lasts_its_lifetime_every_time_it_is_played()
    {
        var template = new SceneTemplate("flash", root => root.AddComponent<TemporaryFX>().lifetime = 0.5f);
        var (world, fx) = WorldWith(new FXSpawnNode { Id = 3, Template = template, RegisterCount = 1 });
        using var _ = world;

        // The second round catches a lifetime that is not restarted: with 0.6 seconds already
        // counted, the flash would be gone before the check at 0.4.
        for (var round = 0; round < 2; round++)
        {
            var flash = fx.Spawn(3, null)!;
            world.Host.RunSeconds(0.4f);
            Assert.True(flash.SceneObject.ActiveInHierarchy);
            world.Host.RunSeconds(0.2f);
            Assert.False(flash.SceneObject.ActiveInHierarchy);
        }
    }

    [Fact]
    public void An_unknown_effect_id_spawns_nothing()
    {
        // No nodes are registered, so the lookup finds nothing and must answer null instead of
        // throwing.
        var (world, fx) = WorldWith();
        using var _ = world;

        Assert.Null(fx.Spawn(7, null));
    }
}
