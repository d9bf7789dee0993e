/*
 * Checks the lookups for objects by name and for components by type: which objects they reach, in
 * what order, and whether inactive ones count. Each test builds a small tree and compares
 * references, so a match of the right name or type in the wrong place still fails.
 * SceneObject.Find skips what is inactive or already marked for destruction, whereas
 * FindDescendant goes through inactive objects, and the searches in children do so only when
 * asked.
 */
namespace Platform.Tests;

public sealed class FindTests : HostTest
{
    [Fact]
    public void Find_returns_active_objects_only_at_any_depth()
    {
        var city = new SceneObject("City");
        var street = new SceneObject("Street", city.Transform);
        var shop = new SceneObject("Shop", street.Transform);
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        // Active in itself, but hidden through its parent, which is enough to keep Find from
        // returning it.
        new SceneObject("UnderHidden", hidden.Transform);
        var doomed = new SceneObject("Doomed");
        // No frame runs after this, so the object is only marked; Find must pass over it from that
        // moment.
        SceneObject.Destroy(doomed);

        Assert.Same(city, SceneObject.Find("City"));
        Assert.Same(shop, SceneObject.Find("Shop"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(SceneObject.Find("UnderHidden"));
        Assert.Null(SceneObject.Find("Doomed"));
        Assert.Null(SceneObject.Find("Nowhere"));
    }

    [Fact]
    public void A_descendant_is_found_by_name_through_each_child_before_the_next_and_through_inactive_objects()
    {
        var car = new SceneObject("Car");
        var body = new SceneObject("Body", car.Transform);
        var hood = new SceneObject("Hood", body.Transform);
        // This wheel lies three levels down but in the first branch, while its namesake below is a
        // direct child added later. A search level by level would return the namesake; going
        // through each branch to its end returns this one.
        var deepWheel = new SceneObject("FL", hood.Transform);
        deepWheel.SetActive(false);
        new SceneObject("FL", car.Transform);

        Assert.Same(deepWheel.Transform, car.Transform.FindDescendant("FL"));
        Assert.Same(hood.Transform, car.Transform.FindDescendant("Hood"));
        // The search starts below the object it is called on, so it does not find the object
        // itself, nor, as the next line shows, anything above it.
        Assert.Null(car.Transform.FindDescendant("Car"));
        Assert.Null(hood.Transform.FindDescendant("Body"));
    }

    [Fact]
    public void Find_reaches_objects_that_survive_scene_loads()
    {
        SceneManager.Register(0, new CodeScene("Menu", _ => new SceneObject("Button")));
        SceneManager.LoadScene(0);
        var keeper = new SceneObject("Loader");
        SceneManager.DontDestroyOnLoad(keeper);

        // Find has to look among the objects kept across loads as well as in the loaded scene,
        // where the button is.
        Assert.Same(keeper, SceneObject.Find("Loader"));
        Assert.NotNull(SceneObject.Find("Button"));
    }

    [Fact]
    public void Component_in_parent_is_found_on_the_object_itself_first_then_the_nearest_parent()
    {
        var root = Spawn("root");
        var middle = Spawn("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);

        // The leaf has no probe of its own, so the search climbs and stops at the middle one,
        // before the root.
        Assert.Same(middle, leaf.GetComponentInParent<Probe>());
        Assert.Same(middle, middle.SceneObject.GetComponentInParent<Probe>());
        Assert.Null(leaf.GetComponentInParent<OtherProbe>());
        // Added only after the null check above, so the same call is seen to fail and then to
        // succeed two levels up.
        root.SceneObject.AddComponent(new OtherProbe(Log, "other"));
        Assert.NotNull(leaf.GetComponentInParent<OtherProbe>());
    }

    [Fact]
    public void Components_in_children_are_found_depth_first_and_skip_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var first = Spawn("first", root.Transform);
        var firstChild = Spawn("firstChild", first.Transform);
        var hidden = Spawn("hidden", root.Transform);
        hidden.SceneObject.SetActive(false);
        var last = Spawn("last", root.Transform);

        Assert.Same(first, root.GetComponentInChildren<Probe>());
        // The child of the first object comes before the last sibling, and the root, which has no
        // probe, adds nothing.
        Assert.Equal([first, firstChild, last], root.GetComponentsInChildren<Probe>());
        Assert.Equal([first, firstChild, hidden, last], root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The starting object is held to the same rule: being inactive, it hides even its own
        // component unless inactive ones are included.
        Assert.Null(hidden.SceneObject.GetComponentInChildren<Probe>());
        Assert.Same(hidden, hidden.SceneObject.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void Components_are_found_by_base_type_and_interface()
    {
        var probe = Spawn("a");
        var other = probe.SceneObject.AddComponent(new OtherProbe(Log, "b"));

        Assert.Equal([probe, other], probe.SceneObject.GetComponents<Probe>());
        Assert.Same(other, probe.SceneObject.GetComponent<OtherProbe>());
        // Both probes match the base type, and the one added first is returned.
        Assert.Same(probe, probe.SceneObject.GetComponent<Component>());
        Assert.True(probe.SceneObject.TryGetComponent<OtherProbe>(out var found));
        Assert.Same(other, found);
    }
}
