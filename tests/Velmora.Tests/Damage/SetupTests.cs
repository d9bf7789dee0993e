/*
 * Checks what the damage setup leaves on a car built by TestCar: layers, colliders, hinge joints,
 * health and the links between parts. The tests share no car: each opens its own headless host,
 * builds one, runs a frame and then looks parts up by name. The expected numbers are written out
 * here rather than read from the setup, so changing a panel's tuning means changing its row too.
 * The last tests cover irregular input: missing doors, a wrong component already on a door, and a
 * setup run twice.
 */
using System.Numerics;
using DamageSystem;
using DamageSystem.Setup;
using Platform;

namespace Velmora.Tests.Damage;

public sealed class SetupTests
{
    /// <summary>
    /// The columns after the name are health, mass, joint anchor, joint axis, opening limit and
    /// spring. Left doors turn about +Y and right doors about −Y, so one positive limit of 34
    /// serves both sides as mirror images.
    /// </summary>
    [Theory]
    [InlineData("hood", 120f, 20f, 0f, 0.01f, 0f, -1f, 0f, 0f, 38f, 50f)]
    [InlineData("trunk", 120f, 20f, 0f, 0f, 0f, 1f, 0f, 0f, 70f, 80f)]
    [InlineData("door_FL", 150f, 20f, 0f, 0f, 0f, 0f, 1f, 0f, 34f, 80f)]
    [InlineData("door_RL", 150f, 20f, 0f, 0f, 0f, 0f, 1f, 0f, 34f, 80f)]
    [InlineData("door_FR", 150f, 20f, 0f, 0f, 0f, 0f, -1f, 0f, 34f, 80f)]
    [InlineData("door_RR", 150f, 20f, 0f, 0f, 0f, 0f, -1f, 0f, 34f, 80f)]
    [InlineData("bumper_F", 300f, 20f, -0.39f, 0f, 0f, 0f, 0f, -1f, 15f, 80f)]
    [InlineData("bumper_R", 300f, 20f, -0.53f, 0f, 0f, 0f, 0f, -1f, 18f, 80f)]
    public void Each_hinged_panel_gets_its_fixed_values(string name, float health, float mass, float ax, float ay, float az,
        float x, float y, float z, float openLimit, float spring)
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);

        var part = car.Part<HingJointBreakablePart>(name);
        Assert.Equal(DamageLayers.Breakables, part.SceneObject.Layer);
        Assert.Equal(health, part.health);
        Assert.Equal(health, part.FullHealth);
        Assert.Equal(1, part.AfterBreakLayer);
        // The part's own Layer is an index while BreakableLayer is a bit mask, hence the shift
        // here and not above.
        Assert.Equal(1 << DamageLayers.Breakables, part.BreakableLayer);
        Assert.True(part.UseSpring);
        Assert.False(part.SpringTargetPosIsZero);
        Assert.Equal(spring, part.SpringValue);
        Assert.Same(car.Body(), part.MainParentsRigidbody);
        Assert.Equal(mass, part.Rigidbody!.Mass);
        Assert.True(part.Rigidbody.IsKinematic);
        Assert.False(part.IsLoose);
        Assert.IsType<MeshCollider>(part.Collider);
        Assert.False(((MeshCollider)part.Collider).Convex);

        var joint = part.HingeJoint!;
        Assert.Equal(new Vector3(ax, ay, az), joint.Anchor);
        Assert.Equal(new Vector3(x, y, z), joint.Axis);
        Assert.True(joint.UseLimits);
        // Closed until damaged; the authored opening is kept for the half-break.
        Assert.Equal(new JointLimits(0f, 0f), joint.Limits);
        // A closed panel is not joined to another body; its own kinematic rigidbody keeps it from
        // swinging.
        Assert.Null(joint.ConnectedBody);
        // A fifth of the full health is enough to half-break a panel: 24 points for the hood. The
        // same joint then opens from 0–0 to 0–38, and its spring, which does not target zero,
        // pushes towards 38.
        part.GetDamage(health * 0.2f);
        Assert.Equal(new JointLimits(0f, openLimit), joint.Limits);
        Assert.Equal(new JointSpring(spring, 0f, openLimit), joint.Spring);
    }

    [Theory]
    [InlineData("fender_L")]
    [InlineData("fender_R")]
    public void Fenders_are_plain_heavy_panels(string name)
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);

        var fender = car.Part(name);
        // The hinged part derives from this type, so the lookup would return one as well; the
        // exact type check that follows is what tells them apart.
        var part = fender.GetComponent<PhysicsBreakablePart>()!;
        Assert.IsNotType<HingJointBreakablePart>(part);
        Assert.Null(fender.GetComponent<HingeJoint>());
        Assert.Equal(80f, part.health);
        Assert.Equal(150f, part.Rigidbody!.Mass);
    }

    /// <summary>
    /// The windscreen belongs to the hood and the rear window to the trunk, while side windows
    /// belong to the door they hang on. The panel is fetched by its base type, which finds the
    /// hinged part.
    /// </summary>
    [Theory]
    [InlineData("glass_front", "hood")]
    [InlineData("glass_back", "trunk")]
    [InlineData("glass_FL", "door_FL")]
    [InlineData("glass_RL", "door_RL")]
    [InlineData("glass_FR", "door_FR")]
    [InlineData("glass_RR", "door_RR")]
    public void Windows_are_wired_to_their_panels(string window, string panel)
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);

        var glass = car.Part<GlassBreakablePart>(window);
        Assert.Same(car.Part<PhysicsBreakablePart>(panel), glass.ParentPart);
        Assert.Equal(40f, glass.health);
        Assert.NotNull(glass.HalfBreakedMaterial);
        Assert.Same(car.Part<MeshRenderer>(window), glass.renderer);
        Assert.Equal(DamageLayers.Breakables, glass.SceneObject.Layer);
    }

    [Fact]
    public void The_body_gets_its_layer_an_inner_collider_the_paint_controller_and_the_forwarder_then_the_setup_is_gone()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);

        var body = car.Part("body");
        Assert.Equal(DamageLayers.Body, body.Layer);
        // LayerChanger stores a mask, not the layer index that the scene object itself holds.
        Assert.Equal(1 << DamageLayers.Body, body.GetComponent<LayerChanger>()!.layer);
        Assert.True(body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(body.GetComponent<MeshCollider>()!.Convex);

        var inner = car.Part(CarDamageSetuper.InnerColliderName);
        // The inner collider hangs on the car root, beside the body, because the body has a
        // kinematic rigidbody of its own. The last check of this group confirms that it belongs to
        // the car's moving rigidbody instead.
        Assert.Same(car.Transform, inner.Transform.Parent);
        Assert.Equal(DamageLayers.MainCollider, inner.Layer);
        // As a sibling it does not inherit the body's scale, so the setup has to derive it: a body
        // scale of 1 gives 0.95.
        Assert.Equal(body.Transform.LocalScale * 0.95f, inner.Transform.LocalScale);
        Assert.True(inner.GetComponent<MeshCollider>()!.Convex);
        Assert.False(inner.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Same(car.Body(), inner.GetComponent<MeshCollider>()!.AttachedRigidbody);

        var paint = car.GetComponent<PaintDamageController>()!;
        // Two lids, four doors, two fenders and two bumpers make ten; the six windows are not
        // counted.
        Assert.Equal(10, paint.BreakableParts.Count);
        Assert.NotNull(paint.DrawMaterial);
        Assert.Same(body.GetComponent<MeshRenderer>()!.Material, paint.MainMaterial);
        // The body's material must sample the very texture that the controller draws into, or
        // scratches would be painted without being seen.
        Assert.Same(paint.Mask, paint.MainMaterial!.GetTexture(PaintDamageController.LerpTexture));
        Assert.Equal(RenderTextureFormat.RgbaFloat, paint.Mask!.Format);
        Assert.Equal(1024, paint.Mask.Width);
        Assert.NotNull(paint.bodyPartsParticles);
        Assert.Equal(10, car.GetComponent<VehicleCarDamageManualController>()!.breakableParts.Length);
        Assert.Null(car.GetComponent<CarDamageSetuper>());
    }

    [Fact]
    public void A_model_without_doors_still_gets_its_other_panels_and_its_side_windows_never_take_damage()
    {
        using var host = new HeadlessHost();
        // Clearing the door bit turns 31 into 30. TestCar then hangs the side windows on the car
        // root, where there is no door for the setup to link them to.
        var car = TestCar.Build(TestCar.Parts.All & ~TestCar.Parts.Doors);
        host.RunFrames(1);

        Assert.NotNull(car.Part<HingJointBreakablePart>("hood"));
        Assert.NotNull(car.Part<HingJointBreakablePart>("bumper_F"));
        Assert.NotNull(car.Part<PhysicsBreakablePart>("fender_L"));
        var window = car.Part<GlassBreakablePart>("glass_FL");
        Assert.Null(window.ParentPart);
        // The blow of 100 exceeds a fender's 80 but not the hood's 120. A side window without a
        // parent panel must keep its full 40 whichever panels give way.
        foreach (var part in car.GetComponentsInChildren<PhysicsBreakablePart>()) part.GetDamage(100f);
        Assert.Equal(40f, window.CurrentHealth);
    }

    [Fact]
    public void A_door_with_a_plain_panel_component_gets_a_hinged_one_instead()
    {
        using var host = new HeadlessHost();
        // The hook runs after the boxes exist and before the setup, so the setup meets a door that
        // already carries the plain component.
        var car = TestCar.Build(beforeSetup: root => root.Transform.Find("door_FL")!.SceneObject.AddComponent<PhysicsBreakablePart>());
        host.RunFrames(1);

        var door = car.Part("door_FL");
        // Asking for the base type returns plain and hinged parts alike, so a single result proves
        // that the plain one was removed and not merely joined by a second.
        var parts = door.GetComponents<PhysicsBreakablePart>();
        Assert.IsType<HingJointBreakablePart>(Assert.Single(parts));
        // The window must point at the replacement, not at the component that was taken off.
        Assert.Same(parts[0], car.Part<GlassBreakablePart>("glass_FL").ParentPart);
    }

    [Fact]
    public void A_second_run_keeps_colliders_bodies_and_joints_and_rewrites_their_values()
    {
        using var host = new HeadlessHost();
        MeshCollider? collider = null;
        Rigidbody? rigidbody = null;
        HingeJoint? joint = null;
        // The first setup runs inside TestCar.Build and the second at the end of this builder. The
        // references captured in between are compared with the finished car to show that
        // components were reused.
        var car = new SceneTemplate("Twice", root =>
        {
            var first = TestCar.Build();
            first.Transform.SetParent(root.Transform, worldPositionStays: false);
            var door = first.Transform.Find("door_FL")!.SceneObject;
            collider = door.GetComponent<MeshCollider>();
            rigidbody = door.GetComponent<Rigidbody>();
            joint = door.GetComponent<HingeJoint>();
            // Health 5, mass 3 and an X axis all differ from the door's proper 150, 20 and Y, so
            // values left untouched by the second run would fail the test.
            door.GetComponent<HingJointBreakablePart>()!.health = 5f;
            rigidbody!.Mass = 3f;
            joint!.Axis = Vector3.UnitX;
            first.AddComponent<CarDamageSetuper>().Setup();
        }).Instantiate().Transform.GetChild(0).SceneObject;
        host.RunFrames(1);

        var again = car.Part("door_FL");
        Assert.Same(collider, again.GetComponent<MeshCollider>());
        Assert.Same(rigidbody, again.GetComponent<Rigidbody>());
        Assert.Same(joint, again.GetComponent<HingeJoint>());
        Assert.Equal(150f, again.GetComponent<HingJointBreakablePart>()!.health);
        Assert.Equal(20f, rigidbody!.Mass);
        Assert.Equal(Vector3.UnitY, joint!.Axis);
        Assert.Single(again.GetComponents<HingeJoint>());
        // The inner collider is an object that the setup itself creates, so a repeated run could
        // easily leave two.
        Assert.Single(car.GetComponentsInChildren<MeshCollider>(), c => c.SceneObject.Name == CarDamageSetuper.InnerColliderName);
    }
}
