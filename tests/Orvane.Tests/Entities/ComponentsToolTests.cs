/*
 * Checks where ComponentsTool takes records from and returns them to, with and without a running
 * container. Its pool follows the current container, so the tests control that container first.
 */
using Orvane.Tests.Kit;

namespace Orvane.Tests.Entities;

public sealed class ComponentsToolTests
{
    [Fact]
    public void Without_a_pool_records_are_new_and_added_nowhere()
    {
        // With no container there is no pool, so the record is made new, the holder stays empty,
        // and returning it keeps nothing for reuse.
        Orvane.Core.ForgetInstance();
        var holder = new Entity(0, EntityPool.SlotsPerEntity);

        var made = ComponentsTool.AddComponentFromPool<Health>(holder);
        ComponentsTool.ReturnToPool(made);

        Assert.Null(ComponentsTool.Pool);
        Assert.Null(holder.Get<Health>());
        Assert.NotSame(made, ComponentsTool.GetInstanceFromPool<Health>());
    }

    [Fact]
    public void Disposed_records_of_the_container_go_back_to_the_scene_pool_as_they_were()
    {
        using var world = TestWorld.Started();
        var health = ComponentsTool.AddComponentFromPool<Health>(world.Core)!;
        health.Points = 12;
        // Taken before the scene ends, because the property follows the container, which is gone
        // afterwards.
        var pool = ComponentsTool.Pool!;

        world.EndScene();

        Assert.Same(health, pool.GetInstance<Health>());
        // Records come back uncleared, so whoever takes one from the pool must set its fields
        // again.
        Assert.Equal(12, health.Points);
    }

    [Fact]
    public void The_pool_is_always_the_running_container_s()
    {
        using (TestWorld.Started()) { }
        using var world = TestWorld.Started();

        Assert.Same(world.Core.Get<PoolComponents>(), ComponentsTool.Pool);
    }
}
