/*
 * Checks when trigger zones report enter, stay and exit, and to whom. Zone makes a static trigger
 * box with a ContactLog on it; bodies are then dropped, placed or driven into it while the host
 * runs, and the logs of the two sides are compared. Both the zone's object and the body's object
 * receive the callbacks, each naming the other's collider. Enters must have been reported before a
 * test moves, disables or destroys a side, or there would be no exit to see.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class TriggerTests
{
    private static (BoxCollider Zone, ContactLog ZoneLog) Zone(Vector3 position, Vector3 size)
    {
        var zone = PhysicsScene.StaticBox("Zone", position, size);
        zone.IsTrigger = true;
        return (zone, zone.AddComponent<ContactLog>());
    }

    [Fact]
    public void A_body_that_comes_to_rest_inside_enters_once_stays_every_step_even_asleep_and_exits_once()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var (_, zoneLog) = Zone(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 6f, 0f));
        var boxLog = box.AddComponent<ContactLog>();

        // The crate's bottom falls 3.5 m from 5.5 to the zone's top at 2, which takes about 0.84 s
        // or 51 steps.
        Assert.True(host.RunUntil(() => zoneLog.TriggerEnters > 0, 120));
        Assert.True(host.RunUntil(() => box.IsSleeping, 600), "the crate never went to sleep");
        // Read only once the crate sleeps, so the 60 stays expected below all come from a sleeping
        // body.
        var staysWhenAsleep = zoneLog.TriggerStays;
        host.RunFrames(60);

        Assert.Equal(staysWhenAsleep + 60, zoneLog.TriggerStays);
        Assert.Equal(1, zoneLog.TriggerEnters);
        Assert.Equal(0, zoneLog.TriggerExits);
        Assert.Equal(zoneLog.TriggerStays, boxLog.TriggerStays);

        // Moves the crate straight onto the ground outside the zone, whose side is at x = 2. The
        // slab reaches to x = 20, so it does not fall.
        box.Position = new Vector3(10f, 0.5f, 0f);
        host.RunFrames(30);
        Assert.Equal(1, zoneLog.TriggerExits);
        Assert.Equal(1, boxLog.TriggerExits);
        Assert.Equal(["trigger enter Crate", "trigger exit Crate"], zoneLog.Events);
        // The crate also logs its collisions with the ground, so only trigger events are compared.
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], boxLog.Events.FindAll(e => e.StartsWith("trigger")));
    }

    [Fact]
    public void A_trigger_does_not_push_and_ignores_static_colliders()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var ground = PhysicsScene.Ground();
        var (_, zoneLog) = Zone(new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 4f));
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 3f, 0f));
        host.RunSeconds(2f);

        // The zone reaches up to y = 1. A crate it held up would rest with its centre at 1.5
        // instead of 0.5 on the ground.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(1, zoneLog.TriggerEnters);
        // The zone overlaps the ground slab all along, yet two static colliders must not report
        // each other.
        Assert.DoesNotContain(zoneLog.Events, e => e.Contains(ground.Name));
    }

    public enum Leaving { TriggerDisabled, TriggerDestroyed, BodyColliderDisabled, BodyDestroyed }

    [Theory]
    [InlineData(Leaving.TriggerDisabled)]
    [InlineData(Leaving.TriggerDestroyed)]
    [InlineData(Leaving.BodyColliderDisabled)]
    [InlineData(Leaving.BodyDestroyed)]
    public void Disabling_or_destroying_either_side_reports_one_exit(Leaving leaving)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var (zone, _) = Zone(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var box = PhysicsScene.Box("Crate", Vector3.Zero);
        // Without gravity the crate stays inside the zone, so the exit can come only from the
        // change made below.
        box.UseGravity = false;
        var boxLog = box.AddComponent<ContactLog>();
        // Fetched before anything is destroyed. The counters are plain fields and can still be
        // read afterwards.
        var zoneLog = zone.GetComponent<ContactLog>()!;
        host.RunFrames(3);
        Assert.Equal(1, boxLog.TriggerEnters);

        switch (leaving)
        {
            case Leaving.TriggerDisabled: zone.Enabled = false; break;
            case Leaving.TriggerDestroyed: SceneObject.Destroy(zone.SceneObject); break;
            case Leaving.BodyColliderDisabled: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Leaving.BodyDestroyed: SceneObject.Destroy(box.SceneObject); break;
        }
        host.RunFrames(3);

        // Each side still live hears of the exit once; a destroyed side hears nothing more.
        Assert.Equal(leaving == Leaving.BodyDestroyed ? 0 : 1, boxLog.TriggerExits);
        Assert.Equal(leaving == Leaving.TriggerDestroyed ? 0 : 1, zoneLog.TriggerExits);
        Assert.Equal(1, boxLog.TriggerEnters);
        Assert.Equal(1, zoneLog.TriggerEnters);
    }

    [Fact]
    public void A_trigger_on_a_moving_body_finds_another_trigger_and_its_own_body_never()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        var (_, zoneLog) = Zone(new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var car = PhysicsScene.Box("Car", Vector3.Zero, new Vector3(2f, 1f, 1f));
        car.UseGravity = false;
        // The sensor has no Rigidbody, so it belongs to the car's body and its callbacks also
        // reach the log on the car.
        var sensorObject = new SceneObject("Sensor", car.Transform);
        var sensor = sensorObject.AddComponent<SphereCollider>();
        sensor.Radius = 1.5f;
        sensor.IsTrigger = true;
        var carLog = car.AddComponent<ContactLog>();
        car.Velocity = new Vector3(5f, 0f, 0f);

        // The zone spans x = 4 to 6. At 5 m/s the sensor enters at about 0.5 s and the car's box
        // at 0.6 s; the box leaves at 1.4 s and the sensor at 1.5 s, so all four events fall
        // within the run.
        host.RunSeconds(2.5f);

        // The wider sensor reaches the zone first, then the car's own box; the zone has passed behind by now.
        Assert.Equal(["trigger enter Sensor", "trigger enter Car", "trigger exit Car", "trigger exit Sensor"], zoneLog.Events);
        // The car's object hears of the zone through both colliders, and the sensor never reports its own body.
        Assert.Equal(["trigger enter Zone", "trigger enter Zone", "trigger exit Zone", "trigger exit Zone"], carLog.Events);
    }
}
