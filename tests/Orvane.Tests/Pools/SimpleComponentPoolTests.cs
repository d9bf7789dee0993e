/*
 * Checks that a SimpleComponentPool, which builds its components through CreateInstance instead of
 * copying a template, stocks them inactive under the parent and hands them out detached and
 * active.
 */
using Platform;

namespace Orvane.Tests.Pools;

public sealed class SimpleComponentPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Idle_components_wait_inactive_under_the_parent_and_come_out_detached_and_active()
    {
        var parent = new SceneObject("SoundPool");
        var pool = new BeepPool(parent.Transform);
        pool.Register(2);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveSelf);

        var beep = pool.GetInstance();

        Assert.Null(beep.Transform.Parent);
        Assert.True(beep.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, beep.HandOuts);
        // Two were registered and the one handed out left the parent, so one child remains.
        Assert.Equal(1, parent.Transform.ChildCount);
    }

    private sealed class Beep : PoolableComponent
    {
        public int HandOuts;
        public override void OnCreate() => HandOuts++;
    }

    private sealed class BeepPool(Transform parent) : SimpleComponentPool<Beep>(parent)
    {
        /// <summary>
        /// The pool places and deactivates what this returns; the new object itself starts without
        /// a parent.
        /// </summary>
        protected override Beep CreateInstance() => new SceneObject("SoundFx").AddComponent<Beep>();
    }
}
