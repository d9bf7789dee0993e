/*
 * Checks how rigid bodies move and how they stay in step with their scene objects: settling and
 * sleep, teleports, compound and static colliders, kinematic motion, forces, determinism, and
 * leaving or entering the world. Each test makes its own HeadlessHost first, since the scene
 * objects and the static Physics queries work on the current host's world. It then builds bodies
 * with PhysicsScene, runs frames or seconds, and reads transforms and velocities. Expected values
 * come from simple mechanics, with ranges where the solver's step or contact softness shows.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class BodyTests
{
    [Fact]
    public void A_stack_of_boxes_settles_in_place_and_goes_to_sleep()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var boxes = new List<Rigidbody>();
        // The unit boxes start 1.05 apart, so each falls a little before it rests. The top one
        // starts at 4.7 and must settle near 4.5.
        for (var i = 0; i < 5; i++) boxes.Add(PhysicsScene.Box($"Box{i}", new Vector3(0f, 0.5f + i * 1.05f, 0f), mass: 10f));

        Assert.True(host.RunUntil(() => boxes.TrueForAll(b => b.IsSleeping), maxFrames: 600), "the stack never went to sleep");

        for (var i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.InRange(p.Y, 0.5f + i - 0.05f, 0.5f + i + 0.02f);
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.05f);
        }
    }

    [Fact]
    public void A_falling_body_moves_its_transform_and_a_teleport_moves_the_body()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var box = PhysicsScene.Box("Box", new Vector3(3f, 10f, 0f));
        host.RunSeconds(0.5f);

        var p = box.Transform.Position;
        // Free fall for 0.5 s at about 9.8 m/s² is 1.23 m, so the box should be near 8.77. The
        // range leaves room for the error of stepping.
        Assert.InRange(p.Y, 8.6f, 9.0f);
        Assert.Equal(3f, p.X, 3);
        // Holds because the box collider is centred on its object.
        Assert.Equal(box.WorldCenterOfMass, p);

        box.Transform.Position = new Vector3(-5f, 20f, 0f);
        host.RunFrames(1);
        Assert.InRange(box.Transform.Position.Y, 19.8f, 20f);
        Assert.Equal(-5f, box.Transform.Position.X, 3);
        // After half a second the box falls at about 4.9 m/s. Had the teleport reset it, one step
        // would give only about 0.16 m/s.
        Assert.True(box.Velocity.Y < -4f, "a teleport keeps the body's velocity");
    }

    [Fact]
    public void Colliders_on_children_join_the_parent_body_and_shift_its_centre_of_mass()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 100f;
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);
        // The bumper has a collider but no Rigidbody of its own, so its shape belongs to the body
        // on the car above it.
        var bumper = new SceneObject("Bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);

        host.RunFrames(1);
        // Volumes 2 and 1 m³ at x = 0 and 1.5: the centre of mass is at x = 0.5.
        Assert.Equal(0.5f, body.CenterOfMass.X, 3);

        host.RunSeconds(2f);
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(bumper.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(1.5f, bumper.Transform.Position.X - car.Transform.Position.X, 3);
        // The car's own box ends at x = 1 and the bumper covers 1 to 2, so a ray at 1.5 can only
        // meet the bumper. The hit names the child's collider but the parent's body.
        Assert.True(Physics.Raycast(new Vector3(1.5f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(bumper.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void A_moved_static_collider_carries_its_body_along()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var wall = PhysicsScene.StaticBox("Wall", new Vector3(0f, 0f, 0f), new Vector3(1f, 4f, 4f));
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal(-0.5f, hit.Point.X, 3);

        // The wall's near face moves from -0.5 to 3 - 0.5 = 2.5. The wall has no Rigidbody, so its
        // hits carry null there.
        wall.Transform.Position = new Vector3(3f, 0f, 0f);
        host.RunFrames(1);
        Assert.True(Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Equal(2.5f, hit.Point.X, 3);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_follows_its_path_and_pushes_a_dynamic_box()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box("Pusher", new Vector3(-3f, 0.5f, 0f), new Vector3(1f, 1f, 2f));
        pusher.IsKinematic = true;
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f), mass: 5f);
        var mover = pusher.AddComponent<Mover>();
        mover.Speed = 2f;

        // At 2 m/s the pusher goes from -3 to 3. Its front face starts 2 m short of the crate and
        // reaches it after about a second. It must not sink or be slowed by the load, as a dynamic
        // body would.
        host.RunSeconds(3f);

        Assert.Equal(3f, pusher.Transform.Position.X, 2);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        Assert.True(crate.Transform.Position.X > 2f, $"the crate should have been pushed, it is at {crate.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_turned_with_MoveRotation_reaches_each_rotation_and_sweeps_a_box_aside()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var arm = PhysicsScene.Box("Arm", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 0.5f, 0.3f));
        arm.IsKinematic = true;
        var box = PhysicsScene.Box("Crate", new Vector3(0.5f, 0.25f, 1.5f), new Vector3(0.5f, 0.5f, 0.5f));
        var yaw = 0f;
        for (var i = 0; i < 60; i++)
        {
            yaw += MathF.PI / 2f / 60f;
            // The target is an absolute rotation, not a step: 60 calls of 1.5° each add up to 90°.
            // The angle is negative because a positive turn about Y takes +X to -Z, and the crate
            // stands on the +Z side.
            arm.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw));
            host.RunFrames(1);
        }

        var end = arm.Transform.TransformPoint(new Vector3(3f, 0f, 0f));
        // The arm's tip at local (3, 0, 0) should end at z = 3, with 2 cm allowed.
        Assert.InRange(Vector3.Distance(end, new Vector3(0f, 0.5f, 3f)), 0f, 0.02f);
        Assert.Equal(0.5f, arm.Transform.Position.Y, 3);
        Assert.True(box.Transform.Position.Z > 1.6f || MathF.Abs(box.Transform.Position.X) > 0.8f, $"the arm should have swept the crate, it is at {box.Transform.Position}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f, 60)]
    [InlineData(ForceMode.Acceleration, 5f, 60)]
    [InlineData(ForceMode.Impulse, 10f, 1)]
    [InlineData(ForceMode.VelocityChange, 5f, 1)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float amount, int steps)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var box = PhysicsScene.Box("Box", new Vector3(0f, 5f, 0f), mass: 2f);
        box.UseGravity = false;
        host.RunFrames(1);

        // Each case comes to 5 m/s on 2 kg: 10 N or 5 m/s² for a second, 10 N·s or 5 m/s at once.
        for (var i = 0; i < steps; i++)
        {
            // A force or acceleration lasts for one step, so it is applied again each frame and
            // adds 5/60, about 0.083 m/s, each time. Impulse and VelocityChange act in full on a
            // single call.
            box.AddForce(new Vector3(amount, 0f, 0f), mode);
            host.RunFrames(1);
        }
        Assert.Equal(5f, box.Velocity.X, 2);
        Assert.Equal(0f, box.Velocity.Y, 3);
    }

    [Fact]
    public void A_force_off_the_centre_of_mass_also_spins_the_body()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var box = PhysicsScene.Box("Box", new Vector3(0f, 5f, 0f), mass: 6f);
        box.UseGravity = false;
        // Without this, drag would take a little off the spin before it is read.
        box.AngularDrag = 0f;
        host.RunFrames(1);

        // The point is 1 m along +X from the centre. The torque is the lever crossed with the
        // push, X × Z = -Y, hence the negative spin. Gravity is off, so the box is still at y = 5
        // and the lever is exact.
        box.AddForceAtPosition(new Vector3(0f, 0f, 6f), new Vector3(1f, 5f, 0f), ForceMode.Impulse);
        host.RunFrames(1);

        // A unit cube of 6 kg has I = 1 kg·m²: 6 N·s at 1 m gives 6 rad/s about -Y and 1 m/s along Z.
        Assert.Equal(1f, box.Velocity.Z, 2);
        Assert.Equal(-6f, box.AngularVelocity.Y, 1);
    }

    [Fact]
    public void The_same_scene_gives_bit_identical_results()
    {
        // Each run has its own host, disposed before the next starts, so state carried over from
        // one run to the other would show as a difference.
        Assert.Equal(RunPile(), RunPile());

        static string RunPile()
        {
            using var host = new HeadlessHost(PhysicsScene.Step, seed: 1);
            PhysicsScene.Ground();
            var boxes = new List<Rigidbody>();
            for (var i = 0; i < 12; i++)
                boxes.Add(PhysicsScene.Box($"B{i}", new Vector3(i % 3 * 0.4f, 1f + i * 0.9f, i % 2 * 0.3f)));
            host.RunSeconds(3f);
            // The R format writes each float so that it reads back to the same value, so comparing
            // the strings compares the exact numbers. An ordinary tolerance would hide small
            // drift.
            return string.Join(";", boxes.ConvertAll(b => $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Rotation.W:R}"));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(30)]
    public void A_push_wakes_a_body_even_on_the_step_it_would_fall_asleep(int framesAfterSleepStep)
    {
        // The first run finds the frame in which the box falls asleep. The second repeats the
        // scene and kicks it one frame earlier, in that very frame, or 30 frames later. This
        // relies on both runs being identical.
        var sleepFrame = Settle(kickAtFrame: null, out _);
        Settle(sleepFrame + framesAfterSleepStep, out var box);
        Assert.True(box.Transform.Position.Y > 1f, $"the push was lost, the box is at {box.Transform.Position}");

        // Returns the frame in which the box is first seen asleep or, with a kick, the frame 15
        // after it. It returns -1 if 400 frames pass without either. The box is handed out so its
        // last transform can be read after the host is gone.
        static int Settle(int? kickAtFrame, out Rigidbody box)
        {
            using var host = new HeadlessHost(PhysicsScene.Step);
            PhysicsScene.Ground();
            box = PhysicsScene.Box("Crate", new Vector3(0f, 3.5f, 0f));
            for (var frame = 0; frame < 400; frame++)
            {
                // Set before the frame runs, so the kick meets the sleep decision of that same
                // step. Sixteen steps at 6 m/s against gravity lift the box from 0.5 to about
                // 1.75, well above the 1 m the test asks for.
                if (frame == kickAtFrame) box.Velocity = new Vector3(0f, 6f, 0f);
                host.RunFrames(1);
                if (kickAtFrame == null && box.IsSleeping) return frame;
                // With no kick the sum is null and the comparison is false, so this exit is never
                // taken.
                if (frame == kickAtFrame + 15) return frame;
            }
            return -1;
        }
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_at_rest()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 10f, 0f));
        host.RunSeconds(0.5f);
        var where = box.Transform.Position;

        box.SceneObject.SetActive(false);
        host.RunSeconds(0.5f);
        Assert.Equal(where, box.Transform.Position);
        Assert.False(Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out _));

        // The ray hits before another frame runs, so activation itself puts the body back. The
        // roughly 4.9 m/s it had before is gone, and two steps of gravity then give about -0.33
        // m/s.
        box.SceneObject.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.Rigidbody);
        Assert.Equal(Vector3.Zero, box.Velocity);
        host.RunFrames(2);
        Assert.InRange(box.Velocity.Y, -0.4f, -0.1f);
    }

    [Fact]
    public void A_new_host_starts_with_an_empty_physics_world()
    {
        var first = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        first.RunFrames(1);
        var firstWorld = PhysicsWorld.Current;
        Assert.Same(firstWorld, first.Physics);
        Assert.Equal(1, firstWorld.BodyCount);

        // Made while the first host is still open. Queries must go to the newest world, or the ray
        // would hit the first one's ground.
        using var second = new HeadlessHost(PhysicsScene.Step);
        var secondWorld = PhysicsWorld.Current;
        Assert.NotSame(firstWorld, secondWorld);
        Assert.Same(secondWorld, second.Physics);
        Assert.Equal(0, secondWorld.BodyCount);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }

    private sealed class Mover : Component
    {
        public float Speed;
        private Rigidbody _body = null!;

        /// <summary>
        /// Looks the body up once, so the Rigidbody must be on the object before this component is
        /// created.
        /// </summary>
        protected internal override void WhenCreated() => _body = GetComponent<Rigidbody>()!;

        /// <summary>
        /// The target is one step's travel from the current transform, so the path depends on the
        /// body having written its last position back.
        /// </summary>
        protected internal override void WhenPhysicsStep() => _body.MovePosition(Transform.Position + new Vector3(Speed * Time.FixedDeltaTime, 0f, 0f));
    }
}
