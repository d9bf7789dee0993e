/*
 * Pins the health rules of breakable panels, from a bare BreakableBase to doors and bumpers on the
 * test car. Damage comes from GetDamage with a chosen amount or from a real collision, and the
 * tests then read health, hinge and parent. A hinged panel passes through stages: locked shut,
 * swinging once a tenth of its health is gone, and free of the car at zero. Tests on the car run
 * one frame before doing any damage.
 */
using System.Numerics;
using DamageSystem;
using Platform;

namespace Velmora.Tests.Damage;

public sealed class PanelTests
{
    /// <summary>
    /// The rows give the hit, the part of it that counts and the health left of 300. A hit of 400
    /// is cut to 150, while negative and NaN hits count as 0, so they can neither heal the part nor
    /// spoil its health.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 250f)]
    [InlineData(400f, 150f, 150f)]
    [InlineData(-5f, 0f, 300f)]
    [InlineData(float.NaN, 0f, 300f)]
    public void One_hit_takes_at_most_half_the_full_health(float hit, float applied, float left)
    {
        using var host = new HeadlessHost();
        var part = new SceneObject("Part").AddComponent<BreakableBase>();
        var reported = new List<float>();
        part.OnGetDamage += (_, amount) => reported.Add(amount);

        part.GetDamage(hit);

        // The event fires once even when the applied amount is 0.
        Assert.Equal([applied], reported);
        Assert.Equal(left, part.CurrentHealth);
        Assert.Equal(left / 300f, part.relativeHealth);
        Assert.False(part.IsBroken);
        part.GetDamage(1000f);
        // The cap is half of full health, not of what remains: 250 drops to 100, 300 to 150, and
        // 150 to 0.
        Assert.Equal(left > 150f ? left - 150f : 0f, part.CurrentHealth);
    }

    [Fact]
    public void A_panel_scraping_a_wall_loses_the_car_body_speed_in_health()
    {
        using var host = new HeadlessHost();
        // The near face is at x = -1.5, and the car drifts left at 2 m/s while going forward at
        // 12, so its side meets the wall at a shallow angle.
        TestCar.Wall(new Vector3(-2f, 0.6f, 10f), new Vector3(1f, 3f, 40f));
        var car = TestCar.Build();
        var fender = car.Part<PhysicsBreakablePart>("fender_L");
        var hits = new List<(float damage, float speedAfter)>();
        fender.OnGetDamage += (_, damage) => hits.Add((damage, car.Body().Velocity.Length()));
        host.RunFrames(1);
        var velocity = new Vector3(-2f, 0f, 12f);
        car.Body().Velocity = velocity;

        host.RunSeconds(1f);

        // The speed the car hit with, not what the wall left of it.
        var (damage, speedAfter) = Assert.Single(hits);
        // The speed is √(4 + 144), about 12.17, which leaves the fender about 67.83 of its 80.
        Assert.Equal(velocity.Length(), damage, 3);
        Assert.True(speedAfter < damage, $"the wall should have slowed the car below {damage}, it left {speedAfter}");
        Assert.Equal(80f - damage, fender.CurrentHealth, 4);
    }

    public enum Obstacle { Plain, OnPanelLayer, TaggedPart }

    /// <summary>
    /// Only the first row costs health: a plain ball 0.7 m off the centre line. Dead ahead the same
    /// ball does nothing, and the panel layer or the part tag cancels even the off-centre hit.
    /// </summary>
    [Theory]
    [InlineData(0.7f, Obstacle.Plain, true)]
    [InlineData(0f, Obstacle.Plain, false)]
    [InlineData(0.7f, Obstacle.OnPanelLayer, false)]
    [InlineData(0.7f, Obstacle.TaggedPart, false)]
    public void Hits_ahead_along_the_travel_or_from_other_parts_leave_the_bumper_whole(float offset, Obstacle obstacle, bool damaged)
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(offset, 0.45f, 4f);
        ball.AddComponent<SphereCollider>().Radius = 0.15f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 5f;
        // Without gravity the ball waits at bumper height until the car arrives.
        body.UseGravity = false;
        if (obstacle == Obstacle.OnPanelLayer) ball.Layer = DamageLayers.Breakables;
        if (obstacle == Obstacle.TaggedPart) ball.Tag = PhysicsBreakablePart.BreakablePartTag;
        var bumper = car.Part<HingJointBreakablePart>("bumper_F");
        var touched = 0;
        bumper.OnCollide += (_, _) => touched++;
        host.RunFrames(1);
        car.Body().Velocity = new Vector3(0f, 0f, 10f);

        host.RunSeconds(0.6f);

        // An unharmed bumper means something only if the ball really touched it.
        Assert.True(touched > 0, "the ball should have met the bumper");
        Assert.Equal(damaged, bumper.CurrentHealth < 300f);
    }

    /// <summary>
    /// The bumper has 300 health, so 30 is exactly the tenth that opens it and 29 falls just short.
    /// </summary>
    [Theory]
    [InlineData(29f, false)]
    [InlineData(30f, true)]
    public void A_hinged_panel_swings_open_on_its_hinge_from_a_tenth_of_its_health(float hit, bool opens)
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var bumper = car.Part<HingJointBreakablePart>("bumper_F");
        var broken = 0;
        bumper.OnBroken += _ => broken++;

        bumper.GetDamage(hit);
        host.RunSeconds(2f);

        Assert.Equal(opens, bumper.IsHalfBreaked);
        Assert.Equal(opens, bumper.IsLoose);
        Assert.Equal(opens ? 1 : 0, broken);
        var joint = bumper.HingeJoint!;
        // Equal limits of 0 lock the panel shut; opening widens them to a 15 degree swing.
        Assert.Equal(opens ? new JointLimits(0f, 15f) : new JointLimits(0f, 0f), joint.Limits);
        // The joint is connected to the car's body only once the panel swings; the parent stays
        // the car either way.
        Assert.Same(opens ? car.Body() : null, joint.ConnectedBody);
        Assert.Same(car.Transform, bumper.Transform.Parent);
        // The half degree above 15 allows for slight overshoot at the stop.
        if (opens) Assert.InRange(joint.Angle, 8f, 15.5f);
        else Assert.Equal(0f, joint.Angle);
    }

    [Fact]
    public void A_swinging_door_opens_towards_its_stop_and_stays_on_the_car()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var door = car.Part<HingJointBreakablePart>("door_FL");

        door.GetDamage(20f);
        host.RunSeconds(2f);

        Assert.InRange(door.HingeJoint!.Angle, 20f, 34.5f);
        // The point 1 m behind the door's origin is its free edge. It starts near x = -0.95, so
        // passing -1.3 means it has moved at least 0.35 m outwards.
        var rearEdge = car.Transform.InverseTransformPoint(door.Transform.TransformPoint(new Vector3(0f, 0f, -1f)));
        Assert.True(rearEdge.X < -1.3f, $"the door's rear edge should swing out to the left, it is at {rearEdge}");
        host.RunSeconds(1f);
        // The hinged end must stay within 5 cm of its mounting point while the rest swings.
        Assert.InRange(Vector3.Distance(door.Transform.Position, car.Transform.TransformPoint(new Vector3(-0.95f, 0.65f, 1f))), 0f, 0.05f);
    }

    [Fact]
    public void A_broken_panel_loses_its_hinge_moves_to_the_default_layer_and_falls_off()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var bumper = car.Part<HingJointBreakablePart>("bumper_F");
        var joint = bumper.HingeJoint!;
        var start = bumper.Transform.Position;

        // One hit is capped at 150 of 300, so breaking a whole bumper takes two.
        bumper.GetDamage(150f);
        bumper.GetDamage(150f);
        host.RunFrames(1);

        Assert.True(bumper.IsBroken);
        Assert.Equal(0f, bumper.CurrentHealth);
        Assert.True(joint.IsDestroyed);
        Assert.Null(bumper.HingeJoint);
        Assert.Equal(0, bumper.SceneObject.Layer);
        Assert.Null(bumper.Transform.Parent);
        Assert.True(bumper.IsLoose);
        Assert.False(bumper.Rigidbody!.IsKinematic);
        Assert.Equal(0, bumper.Rigidbody.CollisionGroup);
        Assert.True(((MeshCollider)bumper.Collider!).Convex);
        host.RunSeconds(1f);
        // Free fall covers nearly 5 m in a second, so a drop of 3 m shows that nothing still holds
        // the bumper.
        Assert.True(bumper.Transform.Position.Y < start.Y - 3f, $"the bumper should fall, it is at {bumper.Transform.Position}");
        // Flipping Z mirrors the rear bumper onto the front one's mounting point, which shows it
        // has not moved from z = -2.1.
        Assert.Equal(new Vector3(0f, 0.45f, 2.1f), car.Transform.InverseTransformPoint(car.Part("bumper_R").Transform.Position) * new Vector3(1f, 1f, -1f));
    }
}
