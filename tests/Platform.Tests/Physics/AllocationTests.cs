/*
 * Requires that physics steps, their callbacks and spatial queries allocate nothing on the calling
 * thread. The first test runs a repeating scene in which a kinematic shuttle crosses a trigger
 * zone and pushes a hinged door, while counters record callbacks and a prober runs queries on each
 * physics step. It warms the scene up, measures 1200 frames, and then checks that the scene was
 * busy as well as that the byte count is zero. The second test measures a single long box sweep
 * after a short one.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class AllocationTests
{
    [Fact]
    public void A_steady_physics_step_with_contacts_triggers_and_callbacks_allocates_nothing()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        // Order matters: the crates take indices 0 to 7, so the zone is counter[8], which the
        // assertions read by number.
        var counter = new List<CallbackCounter>();
        for (var i = 0; i < 8; i++)
        {
            // The row at z = 3 stays clear of the zone, which ends at z = 1.5, and of the
            // shuttle's path, so these crates supply steady resting contacts with the ground.
            var box = PhysicsScene.Box($"Crate{i}", new Vector3(i * 1.5f - 6f, 0.5f, 3f));
            counter.Add(box.AddComponent<CallbackCounter>());
        }
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        zone.IsTrigger = true;
        counter.Add(zone.AddComponent<CallbackCounter>());
        // A kinematic shuttle runs to and fro through the zone and pushes a sprung door open: enters, stays and exits every cycle.
        var shuttle = PhysicsScene.Box("Shuttle", new Vector3(-6f, 0.6f, 0f), new Vector3(1f, 1f, 1f));
        shuttle.IsKinematic = true;
        shuttle.AddComponent<Shuttle>();
        counter.Add(shuttle.AddComponent<CallbackCounter>());
        var door = PhysicsScene.Box("Door", new Vector3(4f, 1.2f, 0.75f), new Vector3(0.1f, 2f, 1.5f), mass: 10f);
        door.UseGravity = false;
        var hinge = door.AddComponent<HingeJoint>();
        // Puts the hinge on the door's edge at z = 1.5. The free edge at z = 0 then stands in the
        // path of the shuttle, which spans z from -0.5 to 0.5.
        hinge.Anchor = new Vector3(0f, 0f, 0.75f);
        hinge.Axis = Vector3.UnitY;
        hinge.Spring = new JointSpring(100f, 20f, 0f);
        hinge.UseSpring = true;
        hinge.Limits = new JointLimits(-100f, 100f);
        hinge.UseLimits = true;
        counter.Add(door.AddComponent<CallbackCounter>());
        var prober = shuttle.AddComponent<Prober>();

        // The first cycles grow Jitter's and the tracker's pools; from then on each cycle repeats.
        host.RunFrames(600);
        // Summed before the byte count begins, since LINQ over the list can allocate an enumerator
        // of its own.
        var callsBefore = counter.Sum(c => c.Calls);
        var widest = 0f;
        var before = ThreadAllocations.Begin();
        for (var i = 0; i < 1200; i++)
        {
            host.RunFrames(1);
            // The door opens towards negative angles, so the smallest value is the widest opening.
            widest = MathF.Min(widest, hinge.Angle);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var calls = counter.Sum(c => c.Calls) - callsBefore;

        Assert.True(calls > 1200, $"the scene should keep the callbacks busy, got {calls}");
        Assert.True(counter[8].Enters >= 4 && counter[8].Exits >= 4, "the shuttle should pass through the zone every cycle");
        Assert.True(widest < -20f, $"the shuttle should swing the door open, widest {widest}");
        // The prober makes four queries per step and adds at most one hit for each. Its count runs
        // from the start of the scene, warm-up included.
        Assert.True(prober.Hits > 3 * 1200, $"the queries should find things, got {prober.Hits}");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_box_sweep_along_a_street_of_hundreds_of_buildings_allocates_nothing()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        // Houses stand 2 m apart along x, up to x = 598, and cycle through three rows at z = 0, 2
        // and 4.
        for (var i = 0; i < 300; i++) PhysicsScene.StaticBox($"House{i}", new Vector3(i * 2f, 0f, (i % 3) * 2f), new Vector3(1f, 4f, 1f));
        var results = new RaycastHit[8];
        // A short sweep past the first houses readies the world; the long one is the first to meet them all.
        Physics.BoxCastNonAlloc(new Vector3(-2f, 0f, 2f), new Vector3(0.5f, 0.5f, 3f), Vector3.UnitX, results, Quaternion.Identity, 8f);

        var before = ThreadAllocations.Begin();
        // Starting at x = -2, this sweep reaches x = 698, past the last house, whereas the short
        // one stopped near x = 6.
        var hits = Physics.BoxCastNonAlloc(new Vector3(-2f, 0f, 2f), new Vector3(0.5f, 0.5f, 3f), Vector3.UnitX, results, Quaternion.Identity, 700f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Far more houses lie in the way than the buffer holds, so the count is capped at its 8
        // entries, with the nearest house first.
        Assert.Equal(results.Length, hits);
        Assert.Equal("House0", results[0].Collider.SceneObject.Name);
        Assert.Equal(0, allocated);
    }

    private sealed class CallbackCounter : Component
    {
        /// <summary>
        /// Enter and exit raise Calls along with their own count; stay raises only Calls.
        /// </summary>
        public int Calls, Enters, Exits;

        protected internal override void WhenCollisionEnter(Collision collision) { Calls++; Enters++; }
        protected internal override void WhenCollisionStay(Collision collision) => Calls += collision.ContactCount > 0 ? 1 : 0;
        protected internal override void WhenCollisionExit(Collision collision) { Calls++; Exits++; }
        protected internal override void WhenTriggerEnter(Collider other) { Calls++; Enters++; }
        protected internal override void WhenTriggerStay(Collider other) => Calls++;
        protected internal override void WhenTriggerExit(Collider other) { Calls++; Exits++; }
    }

    /// <summary>Asks the world what a car would ask every step: rays under it, a box cast ahead, what it overlaps.</summary>
    private sealed class Prober : Component
    {
        /// <summary>
        /// Reused on every step, so the overlap query needs no new list.
        /// </summary>
        private readonly List<Collider> _overlaps = new();
        public int Hits;

        protected internal override void WhenPhysicsStep()
        {
            var p = Transform.Position;
            if (Physics.Raycast(p, -Vector3.UnitY, out var hit, 5f)) Hits++;
            if (Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out hit, 5f, includeTriggers: true)) Hits++;
            if (Physics.BoxCast(p + new Vector3(0f, 2f, 0f), new Vector3(0.4f), -Vector3.UnitY, out hit, Quaternion.Identity, 5f)) Hits++;
            // Adds one however many colliders overlap, which keeps a step's total at four or less.
            Hits += Physics.OverlapBox(p, new Vector3(0.6f), Quaternion.Identity, _overlaps, includeTriggers: true) > 0 ? 1 : 0;
        }
    }

    private sealed class Shuttle : Component
    {
        private float _time;

        protected internal override void WhenPhysicsStep()
        {
            _time += Time.FixedDeltaTime;
            // Swings x between -6 and 5, starting at -6. A cycle takes 2π / 1.5, about 4.2 s or
            // 251 steps, so 1200 frames hold nearly five cycles, each crossing the zone out and
            // back.
            var x = -6f + 5.5f * (1f - MathF.Cos(_time * 1.5f));
            GetComponent<Rigidbody>()!.MovePosition(new Vector3(x, 0.6f, 0f));
        }
    }
}
