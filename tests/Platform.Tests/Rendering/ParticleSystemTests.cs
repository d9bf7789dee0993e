/*
 * Checks emission, lifetime, motion and drawing of particle systems by stepping a host whose
 * frames last 0.02 s, so 25 frames are half a second. Make builds the host and one system and
 * applies the test's settings before the first frame; the test then runs frames and reads the
 * particles or the draw counters. Mover supplies the moving parent for the inherited velocity.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    /// <summary>
    /// The callback runs after the rate is set to zero, so a test that sets no rate gets particles
    /// only from bursts and Emit. The quality level scales emission; level 4 gives the full rate.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem System) Make(Action<ParticleSystem> setup)
    {
        var host = new HeadlessHost(frameStep: 0.02f, seed: 7);
        QualitySettings.Level = 4;
        var system = new SceneObject("Effect").AddComponent<ParticleSystem>();
        system.EmissionRate = 0f;
        setup(system);
        return (host, system);
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_at_the_end_of_their_lifetime()
    {
        var (host, system) = Make(s =>
        {
            s.AddBurst(0f, 25);
            s.Looping = false;
            s.Duration = 1f;
            s.StartLifetime = 0.5f;
        });

        host.RunFrames(1);
        Assert.Equal(25, system.ParticleCount);
        host.RunFrames(23);   // 0.48 s of life
        Assert.Equal(25, system.ParticleCount);
        // 26 frames make 0.52 s, past the lifetime of 0.5 s but inside the cycle of 1 s.
        host.RunFrames(2);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsAlive);        // still in its emission cycle
        // Takes the time to 1.12 s, past the only cycle, with no particle left.
        host.RunSeconds(0.6f);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Bursts_repeat_every_cycle_only_when_looping(bool looping, int expectedBursts)
    {
        var (host, system) = Make(s =>
        {
            s.AddBurst(0.1f, 10);
            s.Looping = looping;
            s.Duration = 0.5f;
            s.StartLifetime = 10f;
        });

        // Cycles start at 0, 0.5 and 1.0 s, so bursts fall at 0.1, 0.6 and 1.1 s. Particles live
        // for 10 s, so the count still shows each burst.
        host.RunSeconds(1.3f);

        Assert.Equal(expectedBursts * 10, system.ParticleCount);
        Assert.Equal(looping, system.IsEmitting);
    }

    [Theory]
    [InlineData(4, 100)]
    [InlineData(0, 35)]
    public void Emission_rate_is_scaled_by_the_quality_level_density(int level, int expected)
    {
        var (host, system) = Make(s =>
        {
            s.EmissionRate = 50f;
            s.StartLifetime = 10f;
        });
        // Replaces the level from Make before a frame has run. 50 a second for 2 s gives 100 at
        // full density; the 35 expected at level 0 is a density of 0.35.
        QualitySettings.Level = level;

        host.RunFrames(100);   // 2 s

        // One particle fewer is accepted, as rounding may hold back the last one.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void New_particles_take_the_share_of_the_moving_parent_velocity()
    {
        var (host, system) = Make(s =>
        {
            s.StartSpeed = 0f;
            s.InheritVelocity = 0.5f;
            s.StartLifetime = 10f;
        });
        var car = new SceneObject("Car");
        system.Transform.SetParent(car.Transform, false);
        var mover = car.AddComponent<Mover>();
        mover.Velocity = new Vector3(20f, 0f, 0f);

        // The car drives before the particle is emitted, so there is a velocity to inherit.
        host.RunFrames(5);
        system.Emit(1);
        host.RunFrames(1);

        Assert.Equal(new Vector3(20f, 0f, 0f), system.EmitterVelocity);
        var p = system.Particles[0];
        // The start speed is zero, so this is purely the inherited half of 20.
        Assert.Equal(10f, p.Velocity.X, 3);
    }

    [Fact]
    public void Gravity_size_and_colour_follow_the_particle_age()
    {
        var (host, system) = Make(s =>
        {
            s.StartSpeed = 0f;
            s.GravityModifier = 1f;
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.SizeOverLifetime = new LifetimeCurve(1f, 0f);
            s.ColorOverLifetime = new LifetimeGradient(Color.White, new Color(1, 0, 0, 0));
        });
        system.Emit(1);

        host.RunFrames(25);   // 0.5 s

        var p = system.Particles[0];
        // Constant acceleration from rest: the speed is gravity times the 0.5 s elapsed.
        Assert.Equal(-ParticleSystem.Gravity * 0.5f, p.Velocity.Y, 3);
        Assert.True(p.Position.Y < -1f);
        // Halfway through its life the curve gives 0.5, so the size is 2 × 0.5 = 1. The colour is
        // likewise halfway from white to transparent red: green and alpha are at 0.5 while red
        // stays at 1.
        Assert.Equal(1f, system.SizeOf(p), 3);
        var c = system.ColorOf(p);
        Assert.Equal(1f, c.R, 3);
        Assert.Equal(0.5f, c.G, 3);
        Assert.Equal(0.5f, c.A, 3);
    }

    [Fact]
    public void Stop_pause_and_clear()
    {
        var (host, system) = Make(s =>
        {
            s.EmissionRate = 100f;
            s.StartLifetime = 10f;
        });
        host.RunFrames(10);
        var count = system.ParticleCount;
        var position = system.Particles[0].Position;

        system.Pause();
        host.RunFrames(10);
        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(position, system.Particles[0].Position);

        // Play lifts the pause first, so the frames after Stop do run. Stop ends emission only:
        // the live particles stay, and the system counts as alive because of them.
        system.Play();
        system.Stop();
        host.RunFrames(10);
        Assert.Equal(count, system.ParticleCount);
        Assert.True(system.IsAlive);
        Assert.False(system.IsPlaying);

        // Takes effect at once, without another frame.
        system.Clear();
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Max_particles_caps_the_count_and_drawing_counts_what_a_camera_sees()
    {
        var (host, system) = Make(s =>
        {
            s.MaxParticles = 40;
            s.AddBurst(0f, 100);
            s.StartLifetime = 5f;
            // Keeps the particles at the emitter, in view of the camera placed 10 units away.
            s.StartSpeed = 0f;
        });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        host.RunFrames(2);

        Assert.Equal(40, system.ParticleCount);
        Assert.Equal(40, Graphics.Stats.Particles);
        Assert.Equal(1, Graphics.Stats.InstancedDraws);
    }

    /// <summary>
    /// The system cannot see this class, so it has to derive its velocity from how the transform
    /// moves.
    /// </summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;

        protected internal override void WhenUpdate() => Transform.Position += Velocity * Time.DeltaTime;
    }
}
