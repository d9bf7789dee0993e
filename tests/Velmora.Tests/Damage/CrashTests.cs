/*
 * Throws the test car at a wall in a headless physics host and checks what comes loose. One test
 * repeats the same 25 m/s blow until the front bumper breaks off, the other hits once at a low and
 * a higher speed to see whether debris flies. The car is moved by setting its body's velocity, not
 * by throttle.
 */
using System.Numerics;
using DamageSystem;
using Platform;

namespace Velmora.Tests.Damage;

public sealed class CrashTests
{
    [Fact]
    public void A_car_driven_into_a_wall_again_and_again_loses_its_front_bumper()
    {
        using var host = new HeadlessHost();
        TestCar.Wall(new Vector3(0f, 0.6f, 12.5f), new Vector3(60f, 3f, 1f));
        // Heading 45° to the right of the wall's normal, so the bumper's right end takes the blow and the car slides on.
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var car = TestCar.Build(rotation: heading);
        var bumper = car.Part<HingJointBreakablePart>("bumper_F");
        var healthAfterHits = new List<float>();

        var hits = 0;
        // The limit of 40 ends the loop for a bumper that never breaks; the assertion then prints
        // its health after each hit.
        while (!bumper.IsBroken && hits < 40)
        {
            // Pose, spin and speed are all reset, so each hit repeats the first and only the
            // bumper's lost health carries over.
            car.Body().Position = Vector3.Zero;
            car.Body().Rotation = heading;
            car.Body().AngularVelocity = Vector3.Zero;
            car.Body().Velocity = Vector3.Transform(Vector3.UnitZ, heading) * 25f;
            host.RunSeconds(1.2f);
            hits++;
            healthAfterHits.Add(bumper.CurrentHealth);
        }

        Assert.True(bumper.IsBroken, $"the bumper should have come off, its health went {string.Join(", ", healthAfterHits)}");
        Assert.InRange(hits, 3, 40);
        Assert.True(healthAfterHits[0] < 300f && healthAfterHits[0] >= 150f, "one hit never takes more than half");
        Assert.Null(bumper.Transform.Parent);
        Assert.Equal(0, bumper.SceneObject.Layer);
        Assert.False(bumper.Rigidbody!.IsKinematic);
        Assert.Null(bumper.GetComponent<HingeJoint>());
        Assert.Same(car.Transform, car.Part("bumper_R").Transform.Parent);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(14f, true)]
    public void A_hard_hit_throws_debris_from_the_contact_point(float speed, bool throws)
    {
        using var host = new HeadlessHost();
        TestCar.Wall(new Vector3(0f, 0.6f, 4f), new Vector3(10f, 3f, 1f));
        var car = TestCar.Build(TestCar.Parts.Body);
        var debris = car.GetComponent<PaintDamageController>()!.bodyPartsParticles!;
        host.RunFrames(1);
        car.Body().Velocity = new Vector3(0f, 0f, speed);

        // Stops at the first particle, so the slow case is the one that uses all 60 frames.
        host.RunUntil(() => debris.ParticleCount > 0, 60);

        Assert.Equal(throws, debris.ParticleCount > 0);
        if (!throws) return;
        // At 14 m/s the radius comes to 1.4, which puts each burst at roughly 9 to 21 particles.
        var a = speed * 0.1f;
        Assert.Equal(a, debris.ShapeRadius, 1);
        Assert.Equal(2, debris.Bursts.Count);
        Assert.Equal(0.1f, debris.Bursts[1].Time);
        foreach (var burst in debris.Bursts) Assert.InRange(burst.Count, (int)(debris.ShapeRadius * 7f), (int)(debris.ShapeRadius * 15f));
        // The wall is 1 m thick around z = 4, so its near face is at 3.5, inside this range.
        Assert.InRange(debris.Transform.Position.Z, 3f, 3.6f);
    }
}
