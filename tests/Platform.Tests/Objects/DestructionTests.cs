/*
 * Checks that Destroy only marks an object or component, and that the removal, with its Disabled
 * and Destroyed callbacks, happens at the end of the frame. Probes made by Spawn write each
 * callback to Log as name@frame, so the tests read order and timing from the entries. Most of them
 * clear the log after setting up, then destroy something, run a frame and look at what was logged.
 */
namespace Platform.Tests;

public sealed class DestructionTests : HostTest
{
    [Fact]
    public void A_destroyed_object_stays_usable_until_the_end_of_the_frame()
    {
        var target = Spawn("target");
        var killer = Spawn("killer");
        Host.RunFrames(1);
        var usableAfterDestroy = false;
        killer.OnCallback = callback =>
        {
            if (callback != "Update") return;
            SceneObject.Destroy(target.SceneObject);
            // Read straight after Destroy, inside the same callback, to show that the object still
            // answers as a living one.
            usableAfterDestroy = !target.IsDestroyed && target.SceneObject.GetComponent<Probe>() == target && target.IsActiveAndEnabled;
        };
        Log.Clear();

        Host.RunFrames(1);

        Assert.True(usableAfterDestroy);
        // LateUpdate still arrives after the Destroy made during Update, and only then do Disabled
        // and Destroyed follow, all in frame 1. The range leaves out the first entry, which is not
        // checked here.
        Assert.Equal(["Update@1", "LateUpdate@1", "Disabled@1", "Destroyed@1"], Log.Of("target")[1..]);
        Assert.True(target.SceneObject.IsDestroyed);
        Assert.False(SceneObject.IsAlive(target.SceneObject));
        Assert.DoesNotContain(target.SceneObject, target.SceneObject.Scene.RootObjects);
    }

    [Fact]
    public void Destroying_an_object_destroys_its_children_and_detaches_it_from_its_parent()
    {
        var parent = Spawn("parent");
        var middle = Spawn("middle", parent.Transform);
        var leaf = Spawn("leaf", middle.Transform);
        Log.Clear();

        // The middle of a chain of three is destroyed, so one call shows both directions: the leaf
        // goes with it, while the parent stays and loses its child.
        SceneObject.Destroy(middle.SceneObject);
        Host.RunFrames(1);

        Assert.True(middle.SceneObject.IsDestroyed);
        Assert.True(leaf.SceneObject.IsDestroyed);
        Assert.False(parent.SceneObject.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(["Disabled@0", "Destroyed@0"], Log.Of("leaf")[^2..]);
        Assert.Equal(["Disabled@0", "Destroyed@0"], Log.Of("middle")[^2..]);
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        var probe = Spawn("a");
        // OtherProbe is a kind of Probe, and its own type lets the lookups below tell it from the
        // first component.
        var other = (Probe)probe.SceneObject.AddComponent(new OtherProbe(Log, "b"));
        Log.Clear();

        SceneObject.Destroy(other);
        Assert.Same(other, probe.SceneObject.GetComponent<OtherProbe>());
        Host.RunFrames(1);

        Assert.Null(probe.SceneObject.GetComponent<OtherProbe>());
        Assert.Single(probe.SceneObject.Components);
        Assert.False(probe.SceneObject.IsDestroyed);
        Assert.Equal(["PhysicsStep@0", "Update@0", "LateUpdate@0", "Disabled@0", "Destroyed@0"], Log.Of("b")[1..]);
    }

    [Fact]
    public void Destruction_callbacks_may_destroy_more_objects_in_the_same_frame()
    {
        var first = Spawn("first");
        var second = Spawn("second");
        // This Destroy is called while the end-of-frame removal is already under way. The second
        // object has to go in the same pass, as its Destroyed@0 shows, so removal must cope with
        // work added as it runs.
        first.OnCallback = callback => { if (callback == "Destroyed") SceneObject.Destroy(second.SceneObject); };

        SceneObject.Destroy(first.SceneObject);
        Host.RunFrames(1);

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal("Destroyed@0", Log.Of("second")[^1]);
    }

    [Fact]
    public void A_component_that_was_never_created_gets_no_destruction_callback()
    {
        var parent = new SceneObject("parent");
        // Has to come before Spawn: under an inactive parent the probe never gets its first
        // callback, so it is owed no Disabled or Destroyed either and the log stays empty.
        parent.SetActive(false);
        var probe = Spawn("a", parent.Transform);

        SceneObject.Destroy(parent);
        // Destroying the same object twice has to be harmless.
        SceneObject.Destroy(parent);
        Host.RunFrames(1);

        Assert.True(probe.IsDestroyed);
        Assert.Empty(Log.Entries);
    }
}
