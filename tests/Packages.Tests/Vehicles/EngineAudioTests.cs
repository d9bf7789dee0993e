/*
 * Checks how a car's engine, tyre and crash sounds follow its state, by driving a TestTrack car
 * and reading its VehicleAudio. The car holds the inputs and sound settings, and the audio values
 * follow as frames run, so a test sets values, calls Drive and then reads. Drive invokes its
 * callback before each frame, so a value read there is the result of the frame before. One theory
 * needs no world and calls EngineSound.Volume directly.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class EngineAudioTests
{
    [Fact]
    public void The_engine_pitch_rises_with_the_revs_and_stays_between_the_cars_pitches()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.MinEnginePitch = 0.7f;
        car.MaxEnginePitch = 1.6f;
        var audio = car.GetComponent<VehicleAudio>()!;
        // Thirty frames without throttle let the engine settle, so the next reading is the idle
        // pitch.
        track.Drive(0.5f);
        var idlePitch = audio.EnginePitch;
        var samples = new List<(float Rpm, float Pitch)>();

        track.Drive(6f, () =>
        {
            car.Throttle = 1f;
            // Revs and pitch both come from the last finished frame, so they belong together; the
            // throttle set just above does not show in them yet.
            samples.Add((car.Rpm, audio.EnginePitch));
        });

        Assert.Equal(0.7f, idlePitch, 0.01f);
        Assert.All(samples, s => Assert.InRange(s.Pitch, 0.7f, 1.6f));
        // Sorted by revs and not by time, the samples must rise even if the revs dropped for a
        // while during the run. The 1e-5 allows for rounding between neighbours.
        var byRevs = samples.OrderBy(s => s.Rpm).ToList();
        for (var i = 1; i < byRevs.Count; i++) Assert.True(byRevs[i].Pitch >= byRevs[i - 1].Pitch - 1e-5f, "higher revs never sound lower");
        Assert.True(byRevs[^1].Pitch > 1.3f, $"near the rev limit the pitch is {byRevs[^1].Pitch:0.00}");
    }

    [Fact]
    public void The_engine_is_louder_with_the_throttle_open_and_at_idle_sounds_at_the_idle_volume()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.IdleEngineVolume = 0.4f;
        car.MinEngineVolume = 0.2f;
        car.MaxEngineVolume = 0.95f;
        var audio = car.GetComponent<VehicleAudio>()!;
        track.Drive(0.5f);
        var idle = audio.EngineVolume;

        track.Drive(4f, () => car.Throttle = 1f);
        var pulling = audio.EngineVolume;
        // Half a second is short enough to catch the car rolling with the throttle shut, where the
        // volume must lie below the idle 0.4 but not under the minimum 0.2.
        track.Drive(0.5f, () => car.Throttle = 0f);
        var coasting = audio.EngineVolume;

        Assert.Equal(0.4f, idle, 0.01f);
        Assert.Equal(0.95f, pulling, 0.02f);
        Assert.True(coasting < idle, $"coasting {coasting:0.00} against idle {idle:0.00}");
        Assert.True(coasting >= 0.2f);
    }

    [Fact]
    public void Switching_the_car_sounds_off_silences_the_engine_and_on_brings_it_back()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var audio = car.GetComponent<VehicleAudio>()!;
        track.Drive(0.5f);
        Assert.True(audio.EngineVolume > 0f);

        car.CarSoundsEnabled = false;
        track.Drive(1f, () => car.Throttle = 1f);
        Assert.Equal(0f, audio.EngineVolume);
        Assert.True(audio.EnginePitch > car.MinEnginePitch, "the pitch is still worked out while silent");

        car.CarSoundsEnabled = true;
        track.Drive(0.1f, () => car.Throttle = 1f);
        Assert.True(audio.EngineVolume > 0.5f);
    }

    [Fact]
    public void While_time_stands_still_the_engine_is_silent()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var audio = car.GetComponent<VehicleAudio>()!;
        track.Drive(2f, () => car.Throttle = 1f);
        var position = car.Transform.Position;

        Time.TimeScale = 0f;
        // The host still runs 60 frames here, but no game time passes in them, so the position
        // must match exactly, without a tolerance.
        track.Drive(1f, () => car.Throttle = 1f);

        Assert.Equal(0f, audio.EngineVolume);
        Assert.Equal(position, car.Transform.Position);
    }

    /// <summary>
    /// At zero revs the load makes no difference and the idle volume 0.5 comes out. At full revs
    /// the load picks the point between 0.3 and 0.9. The last case shows that the idle share does
    /// not fade in a straight line: half load gives 0.6, and half revs already reach it, where an
    /// even blend with 0.5 would give 0.55.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(1f, 0f, 0.3f)]
    [InlineData(1f, 1f, 0.9f)]
    [InlineData(0.5f, 0.5f, 0.6f)]
    public void Engine_volume_moves_from_the_idle_volume_to_between_the_minimum_and_maximum(float revShare, float load, float expected)
    {
        Assert.Equal(expected, EngineSound.Volume(revShare, load, idleVolume: 0.5f, minVolume: 0.3f, maxVolume: 0.9f), 0.001f);
    }

    [Fact]
    public void The_tyres_squeal_in_a_handbrake_slide_and_are_quiet_while_they_grip()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        var audio = car.GetComponent<VehicleAudio>()!;
        // Shared by both phases and not reset between them. The first assertion holds it under
        // 0.05, so a value above 0.3 at the end can come only from the slide.
        var loudest = 0f;
        track.Drive(4f, () =>
        {
            car.Throttle = 0.8f;
            loudest = MathF.Max(loudest, audio.SkidVolume);
        });
        Assert.True(loudest < 0.05f, $"squealed at {loudest:0.00} while pulling away");

        track.Drive(1f, () =>
        {
            car.Throttle = 0f;
            car.Handbrake = true;
            car.Steer = 1f;
            loudest = MathF.Max(loudest, audio.SkidVolume);
        });

        Assert.True(loudest > 0.3f, $"the slide squealed only at {loudest:0.00}");
    }

    [Fact]
    public void A_hard_hit_sounds_a_crash_only_while_the_car_sounds_are_on()
    {
        // Each call builds and disposes its own world, so the two runs share no car or wall. The
        // wall's near face is at z = 29.5 and the car's nose at 2.1, which leaves 27.4 m to gain
        // speed. The flag is gathered with |= because the sound may have ended before the run
        // does.
        bool CrashWithSounds(bool enabled)
        {
            using var track = new TestTrack();
            var car = TestTrack.Car(Vector3.Zero);
            car.CarSoundsEnabled = enabled;
            TestTrack.Wall(new Vector3(0f, 1f, 30f), new Vector3(10f, 2f, 1f));
            var audio = car.GetComponent<VehicleAudio>()!;
            var crashed = false;
            track.Drive(5f, () =>
            {
                car.Throttle = 1f;
                crashed |= audio.IsCrashPlaying;
            });
            return crashed;
        }

        Assert.True(CrashWithSounds(true));
        Assert.False(CrashWithSounds(false));
    }
}
