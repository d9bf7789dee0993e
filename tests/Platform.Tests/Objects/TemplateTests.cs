/*
 * Checks how a SceneTemplate builds objects and how SceneObject.Instantiate copies them. The
 * builder runs to its end before any creation callback, so a component can find children that were
 * added after it. The Car template serves several tests: its ChildCounter records what it finds on
 * creation, and its two probes write to the shared Log. Its builder asserts that the Log is empty,
 * so a test must clear the Log before it builds another car.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class TemplateTests : HostTest
{
    /// <summary>Looks for its object's children when it is created, as a component set up from a template would.</summary>
    private sealed class ChildCounter : Component
    {
        /// <summary>
        /// Starts at -1 so that a callback that never ran can be told from one that ran and found
        /// no children, which gives 0.
        /// </summary>
        public int ChildrenSeenAtCreation = -1;
        public OtherProbe? WheelSeenAtCreation;

        protected internal override void WhenCreated()
        {
            ChildrenSeenAtCreation = Transform.ChildCount;
            WheelSeenAtCreation = GetComponentInChildren<OtherProbe>();
        }
    }

    private SceneTemplate Car() => new("Car", root =>
    {
        // Added before the wheel exists on purpose: if creation ran at once, the counter would see
        // 0 children and no wheel.
        root.AddComponent<ChildCounter>();
        root.AddComponent(new Probe(Log, "body"));
        var wheel = new SceneObject("Wheel", root.Transform);
        wheel.AddComponent(new OtherProbe(Log, "wheel"));
        // Nothing is created while the builder still runs.
        Assert.Empty(Log.Entries);
    });

    [Fact]
    public void Creation_callbacks_run_after_the_whole_hierarchy_is_built()
    {
        var car = Car().Instantiate();

        var counter = car.GetComponent<ChildCounter>()!;
        Assert.Equal(1, counter.ChildrenSeenAtCreation);
        Assert.NotNull(counter.WheelSeenAtCreation);
        // The parent's probe gets both its callbacks before the child's probe gets any.
        // ChildCounter writes nothing to the log.
        Assert.Equal(["body.Created@0", "body.Enabled@0", "wheel.Created@0", "wheel.Enabled@0"], Log.Entries);
    }

    [Fact]
    public void A_template_built_under_an_inactive_parent_creates_nothing_until_the_parent_is_activated()
    {
        var garage = new SceneObject("Garage");
        garage.SetActive(false);

        var car = Car().Instantiate(garage.Transform);
        Assert.Same(garage.Transform, car.Transform.Parent);
        Assert.Empty(Log.Entries);

        garage.SetActive(true);
        Assert.Equal(1, car.GetComponent<ChildCounter>()!.ChildrenSeenAtCreation);
        // Four entries are Created and Enabled for each of the two probes, body and wheel.
        Assert.Equal(4, Log.Entries.Count);
    }

    [Fact]
    public void A_copy_rebuilds_the_template_and_takes_the_root_state_of_the_original()
    {
        var template = Car();
        var original = template.Instantiate();
        original.Name = "Player car";
        original.Layer = 8;
        original.Tag = "Player";
        original.Transform.LocalPosition = new Vector3(3, 0, 7);
        original.Transform.LocalScale = new Vector3(2, 2, 2);
        var parent = new SceneObject("Street");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        // Needed before copying, because the original's creation entries would fail the empty-log
        // assertion in the builder as well as the exact list below.
        Log.Clear();

        var copy = SceneObject.Instantiate(original, parent.Transform);

        Assert.NotEqual(original.InstanceId, copy.InstanceId);
        Assert.Same(template, copy.Template);
        Assert.Equal(("Player car", 8, "Player"), (copy.Name, copy.Layer, copy.Tag));
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 7), copy.Transform.LocalPosition);
        // The copy keeps its local position under the new parent and not its world position: 100 +
        // 3 = 103 on X, with the parent neither turned nor scaled.
        Assert.Equal(new Vector3(103, 0, 7), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.NotNull(copy.Transform.Find("Wheel"));
        Assert.NotSame(original.Transform.Find("Wheel"), copy.Transform.Find("Wheel"));
        Assert.Equal(["body.Created@0", "body.Enabled@0", "wheel.Created@0", "wheel.Enabled@0"], Log.Entries);
        Assert.Equal(1, copy.GetComponent<ChildCounter>()!.ChildrenSeenAtCreation);
    }

    [Fact]
    public void A_copy_of_an_inactive_original_is_inactive_and_not_yet_created()
    {
        var original = Car().Instantiate();
        original.SetActive(false);
        // Drops what the original logged when it was created and disabled, so the empty log below
        // speaks for the copy alone.
        Log.Clear();

        var copy = SceneObject.Instantiate(original);

        Assert.False(copy.ActiveSelf);
        Assert.Empty(Log.Entries);
        copy.SetActive(true);
        Assert.Equal(4, Log.Entries.Count);
    }

    [Fact]
    public void Templates_may_instantiate_other_templates_while_building()
    {
        // The wheel builder runs inside the car builder. Its probes must still be created only
        // once each, and each wheel must keep its own template as its Template, not the car's.
        var wheel = new SceneTemplate("Wheel", w => w.AddComponent(new Probe(Log, "wheel")));
        var car = new SceneTemplate("Car", root =>
        {
            wheel.Instantiate(root.Transform);
            wheel.Instantiate(root.Transform);
            root.AddComponent<ChildCounter>();
        });

        var built = car.Instantiate();

        Assert.Equal(2, built.GetComponent<ChildCounter>()!.ChildrenSeenAtCreation);
        Assert.Same(wheel, built.Transform.GetChild(0).SceneObject.Template);
        Assert.Equal(["wheel.Created@0", "wheel.Enabled@0", "wheel.Created@0", "wheel.Enabled@0"], Log.Entries);
    }

    [Fact]
    public void Only_template_built_objects_can_be_copied()
    {
        var plain = new SceneObject("Plain");

        // A plain object has no template to build the copy from. The message must name the object,
        // so the failing call can be traced.
        var error = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(plain));
        Assert.Contains("Plain", error.Message);
    }
}
