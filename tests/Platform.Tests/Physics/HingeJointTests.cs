/*
 * Checks hinges between a door and a car or the world: limits, springs, removal, reconnection and
 * breaking. CarWithDoor builds the shared car scene and must be called once a host exists; the
 * other tests leave ConnectedBody unset, which hinges the door to the world. Driver pushes the car
 * on every physics step, and the door moves only through the forces its hinge passes on. Angles
 * are in degrees, zero being the pose in which the door was joined.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class HingeJointTests
{
    private const float CarMass = 1000f;

    /// <summary>A 1000 kg car body with a 20 kg door hinged at its front edge on the right side, both floating.</summary>
    private static (Rigidbody Car, Rigidbody Door, HingeJoint Hinge) CarWithDoor()
    {
        var car = PhysicsScene.Box("Car", Vector3.Zero, new Vector3(4f, 1.4f, 2f), CarMass);
        car.UseGravity = false;
        car.Drag = car.AngularDrag = 0f;
        // On its wheels the car would not yaw from the door's pull; here it just may not turn.
        car.Constraints = RigidbodyConstraints.FreezeRotation;
        // The door's mass sits 5 cm outside the hinge line, so braking swings it open and speeding up shuts it.
        var door = PhysicsScene.Box("Door", new Vector3(1f, 0f, 1.1f), new Vector3(1f, 1f, 0.1f), 20f);
        door.UseGravity = false;
        var hinge = door.AddComponent<HingeJoint>();
        hinge.ConnectedBody = car;
        // In the door's own space. With the door at (1, 0, 1.1) the hinge lies at (1.5, 0, 1.05),
        // 5 cm off the car's side, so door and car do not touch when shut.
        hinge.Anchor = new Vector3(0.5f, 0f, -0.05f);
        hinge.Axis = Vector3.UnitY;
        hinge.Limits = new JointLimits(0f, 34f);
        hinge.UseLimits = true;
        return (car, door, hinge);
    }

    [Fact]
    public void A_door_limited_to_34_degrees_stays_within_a_degree_of_its_stops_under_hard_braking()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var (car, _, hinge) = CarWithDoor();
        var driver = car.AddComponent<Driver>();
        // Both start at the opposite extreme so that the first sample replaces them. They then
        // span all the Drive calls of the test.
        var min = float.MaxValue;
        var max = float.MinValue;
        void Drive(float acceleration, float seconds)
        {
            driver.Acceleration = acceleration;
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                // One frame at a time, so that even a brief overshoot of a stop is sampled.
                host.RunFrames(1);
                min = MathF.Min(min, hinge.Angle);
                max = MathF.Max(max, hinge.Angle);
            }
        }

        Drive(8f, 2f);
        // 8 m/s² for 2 s gives 16 m/s for the car alone. Towing the door's 20 kg brings it to
        // about 16·1000/1020 ≈ 15.7.
        Assert.InRange(car.Velocity.X, 15.5f, 16.1f);
        Assert.InRange(max, -1f, 0.5f);
        Drive(-16f, 1f);
        // Braking makes the door run on ahead of the car until it meets the 34° stop; max shows
        // that it did not swing past by more than a degree.
        Assert.InRange(max, 33f, 35f);
        Assert.Equal(34f, hinge.Angle, 0);
        Drive(8f, 1.5f);

        Assert.InRange(min, -1f, 0.5f);
        Assert.InRange(hinge.Angle, -1f, 1f);
    }

    [Fact]
    public void A_spring_turns_a_door_to_its_target_angle()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var door = PhysicsScene.Box("Door", new Vector3(-0.5f, 0f, 0f), new Vector3(1f, 1f, 0.1f), 20f);
        door.UseGravity = false;
        var hinge = door.AddComponent<HingeJoint>();
        // Puts the hinge at the world origin, with the door reaching out 1 m towards -X.
        hinge.Anchor = new Vector3(0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        // The third argument is the angle at which the spring brings the door to rest.
        hinge.Spring = new JointSpring(200f, 60f, 20f);
        hinge.UseSpring = true;

        host.RunSeconds(3f);

        Assert.Equal(20f, hinge.Angle, 0);
        // Positive is a right-handed turn about +Y: the door's free end swings from -X towards +Z.
        var freeEnd = door.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
        // The free end is 1 m from the hinge, so at 20° its Z is sin 20° ≈ 0.34.
        Assert.True(freeEnd.Z > 0.3f, $"the free end should swing towards +Z, it is at {freeEnd}");
        Assert.Equal(0f, door.Transform.Position.X - door.Transform.TransformPoint(Vector3.Zero).X, 4);
        Assert.InRange(Vector3.Distance(door.Transform.TransformPoint(hinge.Anchor), Vector3.Zero), 0f, 0.01f);

        hinge.Spring = new JointSpring(200f, 60f, -30f);
        host.RunSeconds(3f);
        Assert.Equal(-30f, hinge.Angle, 0);
    }

    [Fact]
    public void A_hinge_removed_at_run_time_lets_the_door_fall_off()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var door = PhysicsScene.Box("Door", new Vector3(-0.5f, 5f, 0f), new Vector3(1f, 1f, 0.1f), 20f);
        var hinge = door.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        host.RunSeconds(1f);
        // Gravity is on here, so the hinge alone holds the door up; it may sag by 10 cm at most.
        Assert.InRange(door.Transform.Position.Y, 4.9f, 5.01f);

        // Only the joint is destroyed. The door keeps its body and falls about 4.9 m in the next
        // second.
        SceneObject.Destroy(hinge);
        host.RunSeconds(1f);

        Assert.True(door.Transform.Position.Y < 1f, $"the door should fall once unhinged, it is at {door.Transform.Position}");
    }

    [Fact]
    public void Changing_the_connected_body_joins_the_door_anew()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var (car, door, hinge) = CarWithDoor();
        car.Velocity = new Vector3(0f, 0f, -2f);
        host.RunSeconds(1f);
        Assert.True(car.Transform.Position.Z < -1.5f);
        var hingeOnDoor = door.Transform.TransformPoint(hinge.Anchor);
        // (1.5, 0, 1.05) is the hinge point in the car's space, from 1 + 0.5 and 1.1 − 0.05. The
        // car cannot turn, so the two points must still coincide after the drive.
        Assert.InRange(Vector3.Distance(hingeOnDoor, car.Transform.TransformPoint(new Vector3(1.5f, 0f, 1.05f))), 0f, 0.01f);

        // Hinged to the world instead, where it is now: the car drives on without it.
        hinge.ConnectedBody = null;
        var carAt = car.Transform.Position;
        host.RunSeconds(1f);

        Assert.InRange(Vector3.Distance(hingeOnDoor, door.Transform.TransformPoint(hinge.Anchor)), 0f, 0.01f);
        Assert.True(car.Transform.Position.Z < carAt.Z - 1.5f, "the car keeps moving");
    }

    [Fact]
    public void A_joint_pulled_harder_than_its_break_force_breaks_and_goes_away()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var (car, _, hinge) = CarWithDoor();
        // Taking the 20 kg door along at 8 m/s² needs about 160 N, well over this limit.
        hinge.BreakForce = 100f;
        HingeJoint? broken = null;
        hinge.Broken += h => broken = h;
        car.AddComponent<Driver>().Acceleration = 8f;

        host.RunFrames(30);

        Assert.Same(hinge, broken);
        Assert.True(hinge.IsBroken);
        // Breaking also destroys the component, so a broken hinge cannot be used again.
        Assert.True(hinge.IsDestroyed);
    }

    private sealed class Driver : Component
    {
        public float Acceleration;

        /// <summary>
        /// Applied anew on each physics step. In Acceleration mode the value is in m/s² whatever
        /// the car's mass.
        /// </summary>
        protected internal override void WhenPhysicsStep() =>
            GetComponent<Rigidbody>()!.AddForce(new Vector3(Acceleration, 0f, 0f), ForceMode.Acceleration);
    }
}
