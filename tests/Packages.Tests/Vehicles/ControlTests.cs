/*
 * Tests who controls the car and what happens when its settings change on the move: control taken
 * away, keys against external input, top speed, engine torque and brake torque. Each test drives a
 * car to a known state, changes one property and compares the motion before and after. The last
 * test replays one scripted drive twice and demands identical results.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class ControlTests
{
    [Fact]
    public void Without_control_the_car_ignores_its_driver_and_brakes_gently_to_a_stop()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 60f);
        var heading = car.Transform.Forward;
        car.CanControl = false;
        // Set after control is taken away; full throttle and full steering must both have no
        // effect.
        car.Throttle = 1f;
        car.Steer = 1f;
        var before = car.SpeedKmh;

        track.Drive(1f);
        // The speed lost in exactly one second, divided by 3.6, is the mean deceleration in m/s².
        var deceleration = (before - car.SpeedKmh) / 3.6f;
        var stopped = track.SecondsUntil(() => car.SpeedKmh < 0.1f, 20f);
        track.Drive(2f);

        Assert.InRange(deceleration, 1f, 4.5f);
        Assert.False(float.IsNaN(stopped));
        Assert.True(Vector3.Dot(heading, car.Transform.Forward) > 0.999f, "the steering was ignored");
        Assert.True(car.SpeedKmh < 0.05f);
        Assert.True(car.Gear >= 0, "the gentle brake never engages reverse");
    }

    [Fact]
    public void The_player_drives_with_the_keys_unless_an_ai_holds_the_controls()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.UseExternalInput = false;
        track.Host.ScriptedInput.Hold(Key.W);
        track.Host.ScriptedInput.Hold(Key.D);

        track.Drive(3f);

        Assert.True(car.SpeedKmh > 20f);
        // The held keys show up in the same Throttle and Steer properties that external code would
        // set.
        Assert.Equal(1f, car.Throttle);
        Assert.Equal(1f, car.Steer);
        Assert.True(car.Transform.Position.X > 1f, "turned to the right");

        car.UseExternalInput = true;
        // Throttle and Steer still hold the 1 from the keys, so they are cleared by hand. The keys
        // stay held, and if they still counted the car would go on gaining speed.
        car.Throttle = 0f;
        car.Steer = 0f;
        var speed = car.SpeedKmh;
        track.Drive(1f);
        Assert.True(car.SpeedKmh < speed, "the held keys no longer drive it");
    }

    [Fact]
    public void A_car_with_a_top_speed_of_zero_stays_where_it_is()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        car.MaxSpeed = 0f;

        track.Drive(3f, () => car.Throttle = 1f);

        Assert.True(car.Transform.Position.Length() < 0.05f);
    }

    [Fact]
    public void Lowering_the_top_speed_while_driving_slows_the_car_to_it()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 100f);

        car.MaxSpeed = 50f;
        track.Drive(12f, () => car.Throttle = 1f);

        // Full throttle is held all the time, so the car must settle near the limit instead of
        // slowing far below it. The extra 1 km/h above 50 leaves room while it settles.
        Assert.InRange(car.SpeedKmh, 45f, 51f);
    }

    [Fact]
    public void More_engine_torque_set_while_driving_pulls_harder_from_the_next_step()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 30f);
        var start = car.SpeedKmh;
        track.Drive(1f, () => car.Throttle = 1f);
        var gainedBefore = car.SpeedKmh - start;

        car.EngineTorque *= 1.5f;
        start = car.SpeedKmh;
        track.Drive(1f, () => car.Throttle = 1f);
        var gainedAfter = car.SpeedKmh - start;

        // The second run starts at a higher speed than the first, so the test asks for a gain of
        // 1.2 times although the torque rose by 1.5.
        Assert.True(gainedAfter > gainedBefore * 1.2f, $"gained {gainedBefore:0.0} then {gainedAfter:0.0} km/h in a second");
    }

    [Theory]
    [InlineData(1300f, 600f)]
    [InlineData(600f, 1300f)]
    public void Brake_torque_set_while_driving_changes_the_stopping_distance(float before, float after)
    {
        // Every call uses a new track and reaches 80 km/h with the first torque, so the two runs
        // differ in nothing but the torque set just before braking. Called with the first torque,
        // it gives the baseline.
        float Stop(float torque)
        {
            using var track = new TestTrack();
            var car = TestTrack.Car(Vector3.Zero);
            car.BrakeTorque = before;
            track.SpeedUpTo(car, 80f);
            car.BrakeTorque = torque;
            var start = car.Transform.Position;
            track.SecondsUntil(() => car.SpeedKmh < 0.1f, 20f, () => car.Brake = 1f);
            return Vector3.Distance(start, car.Transform.Position);
        }

        var unchanged = Stop(before);
        var changed = Stop(after);

        // The torques differ by a factor of about 2.2 in both cases, and the distance must change
        // by at least 1.5 in the matching direction.
        if (after < before) Assert.True(changed > unchanged * 1.5f, $"{unchanged:0.0} m then {changed:0.0} m");
        else Assert.True(changed < unchanged / 1.5f, $"{unchanged:0.0} m then {changed:0.0} m");
    }

    [Fact]
    public void Two_runs_with_the_same_inputs_end_at_exactly_the_same_place()
    {
        // Being static, the function can capture nothing from the test, so both runs start without
        // shared locals.
        static (Vector3, Quaternion) Run()
        {
            using var track = new TestTrack();
            var car = TestTrack.Car(new Vector3(1f, 0f, 2f), yawDegrees: 20f);
            var step = 0;
            track.Drive(12f, () =>
            {
                // The inputs depend on the step count alone, never on a clock. At 60 steps a
                // second, full throttle lasts 7 s, and the brake is on for steps 601 to 659 while
                // the throttle stays at 0.3.
                car.Throttle = step < 420 ? 1f : 0.3f;
                car.Steer = MathF.Sin(step * 0.02f);
                car.Brake = step is > 600 and < 660 ? 1f : 0f;
                step++;
            });
            return (car.Transform.Position, car.Transform.Rotation);
        }

        var first = Run();
        var second = Run();

        // Compared without tolerance: any difference, even in the last bit, fails.
        Assert.Equal(first.Item1, second.Item1);
        Assert.Equal(first.Item2, second.Item2);
        // Two cars that stayed near the start would also agree, so the run must have covered real
        // ground.
        Assert.True(first.Item1.Length() > 50f, "the run went somewhere");
    }
}
