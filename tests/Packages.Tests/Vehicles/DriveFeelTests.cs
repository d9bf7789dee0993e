/*
 * Tests the car as a player drives it, through held and released keys instead of direct throttle
 * and steering values. PlayerCar prepares each car for key input; the tests then hold keys on the
 * scripted input, wait for a speed or a steering position, and measure how long the answer takes.
 * A key stays down until it is released, so the order of Hold and Release shapes each manoeuvre. A
 * wait that runs out is recognised by a NaN result.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.Vehicles;

/// <summary>What a player feels at the keys: a straight run, a quick reverse, steering that answers and lets go.</summary>
public sealed class DriveFeelTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(Profiles.All), MemberType = typeof(Profiles))]
    public void Holding_only_the_throttle_for_20_seconds_runs_dead_straight(string profile)
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, Profiles.Named(profile));
        var widest = 0f;

        track.Host.ScriptedInput.Hold(Key.Up);
        // The largest offset of the whole run is kept, so a car that wanders off and comes back
        // still fails.
        track.Drive(20f, () => widest = MathF.Max(widest, MathF.Abs(car.Transform.Position.X)));

        var heading = MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180f / MathF.PI;
        output.WriteLine($"{profile}: {car.Transform.Position.Z:0} m down the road, {widest:0.000} m off the line at most, heading {heading:0.000}°");
        Assert.True(car.Transform.Position.Z > 300f);
        Assert.True(widest < 0.1f, $"wandered {widest:0.000} m sideways");
        Assert.True(MathF.Abs(heading) < 0.2f);
    }

    [Theory]
    [InlineData("Saloon", 0f)]
    [InlineData("Saloon", 0.8f)]
    [InlineData("Van", 0f)]
    [InlineData("Sports", 0.8f)]
    public void Pressing_the_brake_at_or_near_a_standstill_backs_up_at_once(string profile, float rolling)
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, Profiles.Named(profile));
        // With zero the car is left at rest, and the key below is pressed from a full standstill.
        if (rolling > 0f)
        {
            track.Host.ScriptedInput.Hold(Key.Up);
            Assert.False(float.IsNaN(track.SecondsUntil(() => car.ForwardSpeed >= rolling, 5f)));
            track.Host.ScriptedInput.Release(Key.Up);
        }

        track.Host.ScriptedInput.Hold(Key.Down);
        var backing = track.SecondsUntil(() => car.ForwardSpeed < -0.3f, 3f);

        output.WriteLine($"{profile} from {rolling} m/s: backing up after {backing:0.00} s");
        // A NaN fails here as well, since .NET orders it below every number.
        Assert.InRange(backing, 0f, 0.5f);
        Assert.Equal(-1, car.Gear);
    }

    [Fact]
    public void The_brake_held_on_through_a_stop_keeps_the_car_stopped_for_a_moment()
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, VehicleSettings.Saloon);
        track.Host.ScriptedInput.Hold(Key.Up);
        track.Drive(3f);
        track.Host.ScriptedInput.Release(Key.Up);

        track.Host.ScriptedInput.Hold(Key.Down);
        // The key remains down from here on, so the next wait measures the time between the stop
        // and the start of reversing.
        Assert.False(float.IsNaN(track.SecondsUntil(() => car.SpeedKmh < 0.5f, 10f)));
        var stoppedFor = track.SecondsUntil(() => car.ForwardSpeed < -0.3f, 3f);

        // The lower bound keeps a normal stop from turning straight into reverse; the upper one
        // keeps the pause from feeling stuck.
        Assert.InRange(stoppedFor, 0.15f, 0.8f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(20f)]
    public void The_throttle_while_rolling_backwards_brakes_and_drives_forward_without_a_pause(float reverseKmh)
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, VehicleSettings.Saloon);
        track.Host.ScriptedInput.Hold(Key.Down);
        // The throttle test has to begin at the wanted reverse speed, given in km/h, hence the
        // factor 3.6.
        Assert.False(float.IsNaN(track.SecondsUntil(() => -car.ForwardSpeed * 3.6f >= reverseKmh, 10f)));
        track.Host.ScriptedInput.Release(Key.Down);

        track.Host.ScriptedInput.Hold(Key.Up);
        var still = 0f;
        // Adds one step's length for each step spent slower than 0.2 m/s, which sums up the time
        // the car stands almost still between backwards and forwards.
        var forward = track.SecondsUntil(() => car.ForwardSpeed > 1f, 5f, () => still += MathF.Abs(car.ForwardSpeed) < 0.2f ? TestTrack.Step : 0f);

        output.WriteLine($"from {reverseKmh} km/h backwards: 1 m/s forwards after {forward:0.00} s, {still:0.00} s standing still");
        // Allows 0.45 s plus the time to brake the backward speed at 6 m/s². From 20 km/h that is
        // 0.45 + 5.56 / 6, about 1.38 s; from 3 km/h about 0.59 s.
        Assert.InRange(forward, 0f, 0.45f + reverseKmh / 3.6f / 6f);
        Assert.True(still < 0.15f, $"stood still for {still:0.00} s");
    }

    [Fact]
    public void Keyboard_steering_turns_in_quickly_and_lets_go_quickly()
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, VehicleSettings.Saloon);
        var input = track.Host.ScriptedInput;
        input.Hold(Key.Up);
        Assert.False(float.IsNaN(track.SecondsUntil(() => car.SpeedKmh >= 40f, 10f)));
        input.Release(Key.Up);

        input.Hold(Key.Right);
        var fullLock = track.SecondsUntil(() => car.SteerPosition >= 0.99f, 1f);
        // Holds the lock a little longer so the car is really turning when the key is let go.
        track.Drive(0.6f);
        input.Release(Key.Right);
        // Taken at the moment of release, as the base for the angle the car still turns
        // afterwards.
        var heading = Yaw(car);
        var centred = track.SecondsUntil(() => MathF.Abs(car.SteerPosition) < 0.01f, 1f);
        // Starts after the wheels are centred, so this time comes on top of the previous one.
        var settled = track.SecondsUntil(() => MathF.Abs(car.Rigidbody!.AngularVelocity.Y) < 0.05f, 2f);
        var afterRelease = Yaw(car) - heading;

        output.WriteLine($"full lock after {fullLock:0.00} s; let go: centred after {centred:0.00} s, turning stops {settled:0.00} s later, {afterRelease:0.0}° more");
        Assert.InRange(fullLock, 0f, 0.2f);
        Assert.InRange(centred, 0f, 0.12f);
        Assert.InRange(settled, 0f, 0.45f);
        // A right turn raises the yaw, so the lower bound of 0 also fails a car that ends up swung
        // back to the left of its heading at release.
        Assert.InRange(afterRelease, 0f, 8f);
    }

    [Fact]
    public void A_short_tap_of_the_steering_key_moves_the_car_over_without_swinging_it_round()
    {
        using var track = new TestTrack();
        var car = PlayerCar(track, VehicleSettings.Saloon);
        var input = track.Host.ScriptedInput;
        input.Hold(Key.Up);
        Assert.False(float.IsNaN(track.SecondsUntil(() => car.SpeedKmh >= 40f, 10f)));

        input.Hold(Key.Left);
        track.Drive(0.1f);
        input.Release(Key.Left);
        // Leaves time for the swing to die down before the heading is read and the turn rate is
        // checked.
        track.Drive(1.5f);

        var turned = Yaw(car);
        output.WriteLine($"a 0.1 s tap at 40 km/h turned the car {turned:0.0}° and moved it {-car.Transform.Position.X:0.00} m left");
        // A left turn gives a negative yaw, so it is negated. The lower bound makes sure that the
        // tap had an effect at all.
        Assert.InRange(-turned, 1.5f, 8f);
        Assert.True(MathF.Abs(car.Rigidbody!.AngularVelocity.Y) < 0.02f, "the car still turns");
    }

    /// <summary>
    /// Turning external input off lets the keys reach the car. The second without keys runs before
    /// any test starts to measure.
    /// </summary>
    private static VehicleController PlayerCar(TestTrack track, VehicleSettings settings)
    {
        var car = TestTrack.Car(Vector3.Zero, settings);
        car.UseExternalInput = false;
        track.Drive(1f);
        return car;
    }

    /// <summary>
    /// Heading in degrees, 0 along +Z and positive towards +X, which is the car's right. It wraps
    /// at 180, so subtracting two headings works for the small turns made here.
    /// </summary>
    private static float Yaw(VehicleController car) => MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180f / MathF.PI;
}
