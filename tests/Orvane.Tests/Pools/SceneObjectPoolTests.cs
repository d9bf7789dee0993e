/*
 * Checks how a pool of scene objects stocks, hands out and takes back copies of a template. Each
 * test drives a pool through Register, GetInstance and ReturnInstance, with idle copies hanging
 * under a shared parent object. The template gives each copy a Marker, which counts its hand-outs,
 * and a child object. CountingPool replaces the return hook with a counting one, so a test can
 * tell whether a second return reached it.
 */
using System.Numerics;
using Platform;

namespace Orvane.Tests.Pools;

public sealed class SceneObjectPoolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the scene objects below
    /// are made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _pools = new("Pools");
    private readonly SceneTemplate _marker = new("Marker", root =>
    {
        root.AddComponent<Marker>();
        new SceneObject("Arrow", root.Transform);
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Registered_copies_wait_inactive_under_the_pools_object()
    {
        var pool = new PoolSceneObject(_pools.Transform);

        pool.Register(_marker, 3);

        Assert.Equal(3, pool.CountOf(_marker));
        Assert.Equal(3, _pools.Transform.ChildCount);
        for (var i = 0; i < 3; i++) Assert.False(_pools.Transform.GetChild(i).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_handed_out_is_told_so_detached_and_active()
    {
        var pool = new PoolSceneObject(_pools.Transform);
        pool.Register(_marker, 1);

        var copy = pool.GetInstance(_marker);

        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, copy.GetComponent<Marker>()!.HandOuts);
        Assert.Equal(0, pool.CountOf(_marker));
    }

    [Fact]
    public void A_returned_copy_keeps_its_local_placement_under_the_pools_object()
    {
        // The offset parent exposes a reparenting that keeps the world position: local x would
        // then become 1 - 100 = -99 instead of staying 1.
        _pools.Transform.LocalPosition = new Vector3(100, 0, 0);
        var pool = new PoolSceneObject(_pools.Transform);
        var copy = pool.GetInstance(_marker);
        copy.Transform.LocalPosition = new Vector3(1, 2, 3);

        pool.ReturnInstance(copy);

        Assert.Same(_pools.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Returning_an_idle_copy_again_changes_nothing()
    {
        var pool = new CountingPool(_pools.Transform);
        var copy = pool.GetInstance(_marker);
        pool.ReturnInstance(copy);
        // Taken as a baseline instead of assuming 1, so the test does not depend on how often the
        // pool calls the hook while making a copy.
        var returnsAfterFirst = pool.Returns;

        pool.ReturnInstance(copy);

        Assert.Equal(1, pool.CountOf(_marker));
        Assert.Equal(returnsAfterFirst, pool.Returns);
        Assert.Same(copy, pool.GetInstance(_marker));
        // Had the second return stored the copy twice, this call would hand the same object to a
        // second user.
        Assert.NotSame(copy, pool.GetInstance(_marker));
    }

    [Fact]
    public void A_copy_made_on_demand_is_reused_after_it_comes_back()
    {
        var pool = new PoolSceneObject(_pools.Transform);
        var copy = pool.GetInstance(_marker);

        pool.ReturnInstance(copy);

        Assert.Same(copy, pool.GetInstance(_marker));
    }

    [Fact]
    public void A_copy_destroyed_while_idle_is_still_handed_out()
    {
        var pool = new PoolSceneObject(_pools.Transform);
        pool.Register(_marker, 1);
        var idle = _pools.Transform.GetChild(0).SceneObject;
        SceneObject.Destroy(idle);
        _host.RunFrames(1);

        var copy = pool.GetInstance(_marker);
        pool.ReturnInstance(copy);

        // The pool keeps its reference to the destroyed copy and does not replace it, so callers
        // can receive a dead object and must check IsAlive themselves.
        Assert.Same(idle, copy);
        Assert.False(SceneObject.IsAlive(copy));
    }

    [Fact]
    public void Copies_are_identified_by_instance_id()
    {
        var pool = new PoolSceneObject(_pools.Transform);

        Assert.Equal(_pools.InstanceId, pool.GetId(_pools));
        Assert.Equal(-1, pool.GetId(null));
    }

    private sealed class Marker : PoolableComponent
    {
        public int HandOuts;
        /// <summary>
        /// Called by the pool on hand-out and not on registration: a copy registered and then taken
        /// once shows 1.
        /// </summary>
        public override void OnCreate() => HandOuts++;
    }

    private sealed class CountingPool(Transform parent) : ComponentPool<SceneObject>(parent)
    {
        public int Returns;

        public override int GetId(SceneObject? obj) => obj?.InstanceId ?? -1;

        public override void ReturnStuff(SceneObject copy)
        {
            Returns++;
            copy.SetActive(false);
        }

        protected override SceneObject FromCopy(SceneObject copy) => copy;
    }
}
