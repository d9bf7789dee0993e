/*
 * Drops, throws and drives boxes into one another and checks what the collision callbacks report:
 * how often, with which velocity, contact point and normal, and on which objects. Each test opens
 * a HeadlessHost first, builds its scene with PhysicsScene, and hangs a ContactLog on the objects
 * whose callbacks matter. Contacts are recorded only while the host runs, so the collision
 * assertions follow a RunUntil or RunSeconds call. Velocity and normal are seen from the receiver:
 * the other side's velocity minus its own, and a normal pointing from the other side towards it.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class CollisionTests
{
    [Fact]
    public void A_dropped_box_reports_its_contact_point_and_the_speed_of_the_impact()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        // The bottom face starts 3 m above the ground.
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 3.5f, 0f), mass: 10f);
        var log = box.AddComponent<ContactLog>();

        // The fall takes √(2·3/9.81) ≈ 0.78 s, about 47 steps, so a limit of 180 leaves ample
        // room.
        Assert.True(host.RunUntil(() => log.CollisionEnters > 0, 180));

        // Free fall over 3 m reaches √(2·9.81·3) ≈ 7.67 m/s; the contact is found within about a step of
        // falling (g·dt ≈ 0.16 m/s), so the speed read at first contact lies just under that.
        var expected = PhysicsScene.ExpectedImpactSpeed(3f);
        // The lower bound allows three steps of gravity, 3·9.81/60 ≈ 0.49 m/s, so the speed must
        // lie between about 7.18 and 7.72 m/s. It is positive because the ground comes up at the
        // crate as the crate sees it.
        Assert.InRange(log.EnterVelocity.Y, expected - 3f * 9.81f * PhysicsScene.Step, expected + 0.05f);
        Assert.Equal(0f, log.EnterVelocity.X, 3);
        Assert.Same(ground, log.LastOther);
        Assert.True(log.EnterContactCount >= 1);
        // At 7.67 m/s the crate covers about 0.13 m in one step, so the first contact may already
        // lie that far below the surface.
        Assert.InRange(log.EnterContact.Point.Y, -0.15f, 0.05f);
        // The crate is 1 m wide, so a contact lies within 0.5 m of its centre, plus 1 cm of slack.
        Assert.InRange(MathF.Abs(log.EnterContact.Point.X), 0f, 0.51f);
        Assert.Equal(1f, log.EnterContact.Normal.Y, 3);
        // The ground sees the same impact from its side.
        Assert.Equal(-log.EnterVelocity.Y, groundLog.EnterVelocity.Y, 4);
        Assert.Equal(-1f, groundLog.EnterContact.Normal.Y, 3);

        host.RunSeconds(1f);
        Assert.Equal(1, log.CollisionEnters);
        Assert.Equal(0, log.CollisionExits);
        // One second is 60 steps; the bound lets one of them go uncounted.
        Assert.True(log.CollisionStays >= 59, $"stays every step while touching, got {log.CollisionStays}");

        // After 0.3 s the crate has risen 8·0.3 − ½·9.81·0.3² ≈ 1.96 m and is still in the air, so
        // one exit is due and no second enter.
        box.Velocity = new Vector3(0f, 8f, 0f);
        host.RunSeconds(0.3f);
        Assert.True(box.Transform.Position.Y > 1f, $"the crate should fly off, it is at {box.Transform.Position}");
        Assert.Equal(1, log.CollisionExits);
        Assert.Equal(1, groundLog.CollisionExits);
    }

    public enum Separation { None, IgnoredLayers, SameGroup, GroupZero }

    [Theory]
    [InlineData(Separation.None, true)]
    [InlineData(Separation.GroupZero, true)]
    [InlineData(Separation.IgnoredLayers, false)]
    [InlineData(Separation.SameGroup, false)]
    public void Layers_and_collision_groups_decide_whether_bodies_meet(Separation separation, bool meet)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var table = PhysicsScene.Box("Table", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), mass: 50f);
        // Kinematic, so the table hangs in the air although nothing supports it.
        table.IsKinematic = true;
        var cup = PhysicsScene.Box("Cup", new Vector3(0f, 2f, 0f));
        var log = cup.AddComponent<ContactLog>();
        // None and GroupZero match no case: both bodies keep the layers and groups they were
        // created with, and the cup must land.
        switch (separation)
        {
            case Separation.IgnoredLayers:
                table.SceneObject.Layer = 3;
                cup.SceneObject.Layer = 5;
                Physics.IgnoreLayerCollision(3, 5);
                // Set as (3, 5) and read as (5, 3): the order of the two layers does not matter.
                Assert.True(Physics.GetIgnoreLayerCollision(5, 3));
                break;
            case Separation.SameGroup:
                table.CollisionGroup = cup.CollisionGroup = 7;
                break;
        }

        host.RunSeconds(1.5f);

        // The table's top is at 0.5, so a cup that landed rests with its centre near 1. One that
        // passed through has fallen some 11 m in 1.5 s.
        Assert.Equal(meet, cup.Transform.Position.Y > 0.9f);
        Assert.Equal(meet ? 1 : 0, log.CollisionEnters);
    }

    [Fact]
    public void A_disabled_collider_stops_colliding_and_reports_the_exit()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var ground = PhysicsScene.Ground();
        // The crate's bottom face starts exactly on the ground, so the enter comes without a fall.
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f));
        var log = box.AddComponent<ContactLog>();
        host.RunSeconds(0.5f);
        Assert.Equal(1, log.CollisionEnters);

        ground.Enabled = false;
        host.RunSeconds(0.5f);

        Assert.Equal(1, log.CollisionExits);
        // Free fall for 0.5 s covers about 1.23 m, which takes the centre from 0.5 to about −0.73.
        Assert.True(box.Transform.Position.Y < -0.5f, "the crate should fall once the ground is gone");
        Assert.False(Physics.Raycast(new Vector3(5f, 1f, 5f), -Vector3.UnitY, out _, 10f));

        // No step runs between enabling the collider and casting the ray, so queries must see the
        // change at once.
        ground.Enabled = true;
        Assert.True(Physics.Raycast(new Vector3(5f, 1f, 5f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_object()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.StaticBox("Wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var car = PhysicsScene.Box("Car", Vector3.Zero, new Vector3(2f, 1f, 1f), mass: 100f);
        car.UseGravity = false;
        // The bumper has no Rigidbody of its own and so belongs to the car's body. Its front face
        // is at 1.25 + 0.25 = 1.5, ahead of the car's own at 1, so it meets the wall first, after
        // 3 m or half a second.
        var bumper = new SceneObject("Bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(1.25f, 0f, 0f);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.8f, 0.8f);
        var carLog = car.AddComponent<ContactLog>();
        var bumperLog = bumper.AddComponent<ContactLog>();
        car.Velocity = new Vector3(6f, 0f, 0f);

        host.RunSeconds(1f);

        // Only the first event is compared, which leaves open what follows the impact.
        Assert.Equal(["collision enter Wall"], bumperLog.Events.GetRange(0, 1));
        Assert.Equal("collision enter Wall", carLog.Events[0]);
        Assert.InRange(bumperLog.EnterVelocity.X, -6.01f, -5.6f);
        Assert.InRange(bumperLog.EnterContact.Point.X, 4.3f, 4.6f);
        Assert.Equal(-1f, bumperLog.EnterContact.Normal.X, 3);
    }

    [Fact]
    public void A_collision_between_two_moving_bodies_is_seen_from_both_sides()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var left = PhysicsScene.Box("Left", new Vector3(-3f, 0f, 0f));
        var right = PhysicsScene.Box("Right", new Vector3(3f, 0f, 0f));
        left.UseGravity = right.UseGravity = false;
        left.Velocity = new Vector3(4f, 0f, 0f);
        right.Velocity = new Vector3(-2f, 0f, 0f);
        var leftLog = left.AddComponent<ContactLog>();
        var rightLog = right.AddComponent<ContactLog>();

        // The facing sides are 5 m apart and close at 6 m/s, so they meet after about 0.83 s or 50
        // steps.
        Assert.True(host.RunUntil(() => leftLog.CollisionEnters > 0, 120));

        // The run stops as soon as the left box has its enter, so the right one must have been
        // told by then too.
        Assert.Equal(1, rightLog.CollisionEnters);
        // For the left box this is −2 − 4 = −6; the right one gets 4 − (−2) = 6.
        Assert.Equal(-6f, leftLog.EnterVelocity.X, 2);
        Assert.Equal(6f, rightLog.EnterVelocity.X, 2);
        Assert.Equal(-1f, leftLog.EnterContact.Normal.X, 3);
        Assert.Equal(1f, rightLog.EnterContact.Normal.X, 3);
    }
}
