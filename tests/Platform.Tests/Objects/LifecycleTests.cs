/*
 * Checks which callbacks a component gets, in what order and in which frame, from creation to
 * destruction. Tests typically spawn probes that write to a shared Log, change an enabled flag, an
 * active flag or a parent, run frames through Host and compare the entries with an exact list. The
 * number after @ is the frame count, which starts at 0 and grows by one per frame run. A change
 * made between two RunFrames calls therefore carries the number of the frame about to run.
 */
namespace Platform.Tests;

public sealed class LifecycleTests : HostTest
{
    [Fact]
    public void Callbacks_follow_the_frame_order_from_creation_to_destruction()
    {
        var probe = Spawn("a");
        Assert.Equal(["Created@0", "Enabled@0"], Log.Of("a"));

        Host.RunFrames(2);
        Assert.Equal(
            ["Created@0", "Enabled@0", "FirstFrame@0", "PhysicsStep@0", "Update@0", "LateUpdate@0", "PhysicsStep@1", "Update@1", "LateUpdate@1"],
            Log.Of("a"));

        // Frames 0 and 1 have run, so disabling is stamped 2. One more frame passes before
        // Destroy, which gives 3. The probe is already disabled by then, so no second Disabled
        // entry may appear before Destroyed.
        Log.Clear();
        probe.Enabled = false;
        Host.RunFrames(1);
        SceneObject.Destroy(probe.SceneObject);
        Host.RunFrames(1);
        Assert.Equal(["Disabled@2", "Destroyed@3"], Log.Of("a"));
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void First_frame_runs_once_even_when_the_component_is_enabled_again()
    {
        var probe = Spawn("a");
        Host.RunFrames(1);
        probe.Enabled = false;
        Host.RunFrames(1);
        probe.Enabled = true;
        Host.RunFrames(1);

        Assert.Equal(["Created@0", "Enabled@0", "FirstFrame@0", "PhysicsStep@0", "Update@0", "LateUpdate@0",
            "Disabled@1", "Enabled@2", "PhysicsStep@2", "Update@2", "LateUpdate@2"], Log.Of("a"));
    }

    [Fact]
    public void Creation_waits_until_the_object_is_active_in_the_hierarchy()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = Spawn("child", parent.Transform);
        Host.RunFrames(3);
        Assert.Empty(Log.Entries);
        Assert.False(child.IsActiveAndEnabled);

        parent.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(["Created@3", "Enabled@3", "FirstFrame@3", "PhysicsStep@3", "Update@3", "LateUpdate@3"], Log.Of("child"));
    }

    [Fact]
    public void A_disabled_component_is_created_but_neither_enabled_nor_updated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var probe = Spawn("a", parent.Transform);
        // Set while the parent is inactive, so before creation. On an active object Spawn would
        // already have logged Enabled@0.
        probe.Enabled = false;

        parent.SetActive(true);
        Host.RunFrames(2);

        Assert.Equal(["Created@0"], Log.Of("a"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_activating_it_enables_them_again()
    {
        var parent = Spawn("parent");
        var child = Spawn("child", parent.Transform);
        Host.RunFrames(1);
        Log.Clear();

        parent.SceneObject.SetActive(false);
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.False(child.IsActiveAndEnabled);
        Host.RunFrames(2);
        // Frame 0 ran before the clear, and frames 1 and 2 pass while inactive, so the return is
        // stamped 3. FirstFrame is absent because both probes had theirs in frame 0.
        parent.SceneObject.SetActive(true);
        Host.RunFrames(1);

        Assert.Equal(["Disabled@1", "Enabled@3", "PhysicsStep@3", "Update@3", "LateUpdate@3"], Log.Of("child"));
        Assert.Equal(["Disabled@1", "Enabled@3", "PhysicsStep@3", "Update@3", "LateUpdate@3"], Log.Of("parent"));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void An_object_is_active_in_the_hierarchy_only_when_it_and_every_parent_are_active(
        bool rootActive, bool middleActive, bool leafActive, bool expected)
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);

        root.SetActive(rootActive);
        middle.SetActive(middleActive);
        leaf.SetActive(leafActive);

        Assert.Equal(expected, leaf.ActiveInHierarchy);
        Assert.Equal(leafActive, leaf.ActiveSelf);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var probe = Spawn("a");

        // No frame runs in this test, so the entries prove that SetParent itself raises Disabled
        // and Enabled.
        probe.Transform.SetParent(inactive.Transform);
        Assert.Equal(["Created@0", "Enabled@0", "Disabled@0"], Log.Of("a"));
        probe.Transform.SetParent(null);
        Assert.Equal("Enabled@0", Log.Of("a")[^1]);
    }

    /// <summary>
    /// The member names must equal the callback names handed to OnCallback, since the test compares
    /// them as strings.
    /// </summary>
    public enum Stage { PhysicsStep, Update, LateUpdate }

    /// <summary>
    /// A component added in the physics step still gets FirstFrame, Update and LateUpdate in frame
    /// 0. One added in Update or LateUpdate waits for frame 1, and so misses the LateUpdate of
    /// frame 0.
    /// </summary>
    [Theory]
    [InlineData(Stage.PhysicsStep, "Created@0 Enabled@0 FirstFrame@0 Update@0 LateUpdate@0 PhysicsStep@1 Update@1")]
    [InlineData(Stage.Update, "Created@0 Enabled@0 FirstFrame@1 PhysicsStep@1 Update@1")]
    [InlineData(Stage.LateUpdate, "Created@0 Enabled@0 FirstFrame@1 PhysicsStep@1 Update@1")]
    public void A_component_added_during_a_frame_gets_its_first_frame_before_any_other_per_frame_callback(Stage stage, string expected)
    {
        var spawner = Spawn("spawner");
        spawner.OnCallback = callback =>
        {
            // The spawner gets the same callback again in frame 1. Without the frame check a
            // second "late" object would mix its entries into the log.
            if (callback != stage.ToString() || Time.FrameCount != 0) return;
            Spawn("late");
        };

        Host.RunFrames(2);

        var seen = Log.Of("late");
        var expectedEntries = expected.Split(' ');
        // Only the start of the log is compared, as later entries such as LateUpdate@1 don't
        // matter here. A log shorter than expected fails at the slice.
        Assert.Equal(expectedEntries, seen[..expectedEntries.Length]);
    }
}
