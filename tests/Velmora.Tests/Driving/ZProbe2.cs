/*
 * Measures how a car feels to drive on an empty flat slab and prints the figures without asserting
 * anything. One car goes through a fixed sequence: speeding up, braking, reversing, pulling
 * forward again, then a short and a long steering input. Each stage starts from the state the one
 * before left behind, so changing or moving one alters the figures after it.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Scenes.Game;
using Xunit.Abstractions;

namespace Velmora.Tests.Driving;

public sealed class ZProbe2(ITestOutputHelper output)
{
    [Theory]
    [InlineData(CarId.VAZ_2106, 140f, 130f)]
    [InlineData(CarId.Volga, 185f, 150f)]
    [InlineData(CarId.Gazele, 175f, 125f)]
    [InlineData(CarId.Uaz, 215f, 140f)]
    [InlineData(CarId.Skyline, 280f, 184f)]
    public void Probe_feel(CarId id, float torque, float top)
    {
        using var host = new HeadlessHost(1f / 60f, 1);
        // Clears input settings an earlier test may have left, since they are static.
        InputSettings.Reset();
        var ground = new SceneObject("Ground");
        // The slab is 1 m thick and centred at -0.5, so its top lies at y = 0, just below the
        // car's starting height of 0.05.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(6000f, 1f, 6000f);
        var car = DrivableCar.Build(id, new Vector3(0, 0.05f, 0), Quaternion.Identity);
        car.EngineTorque = torque; car.MaxSpeed = top; car.CanControl = true;
        host.RunSeconds(1f);
        var input = host.ScriptedInput;
        // NaN marks a speed not reached yet. It ends the loop once 100 km/h is timed, and is
        // printed as it stands if 30 s run out first.
        float t = 0; float t50 = float.NaN, t100 = float.NaN;
        input.Hold(Key.Up);
        while (t < 30f && float.IsNaN(t100)) { host.RunFrames(1); t += 1 / 60f; if (float.IsNaN(t50) && car.SpeedKmh >= 50) t50 = t; if (car.SpeedKmh >= 100) t100 = t; }
        input.Release(Key.Up);
        output.WriteLine($"{id}: 0-50 {t50:0.00} s 0-100 {t100:0.00} s side {car.Transform.Position.X:0.00}");
        // stop
        input.Hold(Key.Down);
        // Down stays held through the next three readings: it first brakes the car and then drives
        // it backwards.
        t = 0; while (car.ForwardSpeed > 0.3f && t < 20) { host.RunFrames(1); t += 1 / 60f; }
        output.WriteLine($"  100-0 {t:0.00} s at {car.Transform.Position.Z:0.0}");
        t = 0; while (car.ForwardSpeed > -1f && t < 10) { host.RunFrames(1); t += 1 / 60f; }
        output.WriteLine($"  stop->reverse 1 m/s {t:0.00} s gear {car.Gear}");
        host.RunSeconds(2f);
        output.WriteLine($"  reversing at {car.SpeedKmh:0.0} km/h");
        input.Release(Key.Down); input.Hold(Key.Up);
        t = 0; while (car.ForwardSpeed < 1f && t < 10) { host.RunFrames(1); t += 1 / 60f; }
        output.WriteLine($"  reverse->forward 1 m/s {t:0.00} s");
        // steering at 40
        while (car.SpeedKmh < 40) host.RunFrames(1);
        // The throttle is let go before steering, so both turns are measured while the car coasts.
        input.Release(Key.Up);
        var yaw0 = Yaw(car);
        // Six frames at 60 a second make the 0.1 s tap.
        input.Hold(Key.Right); host.RunFrames(6); input.Release(Key.Right);
        var maxPos = car.SteerPosition;
        var yawAtRelease = Yaw(car);
        int f = 0; while (MathF.Abs(car.SteerPosition) > 0.01f && f < 300) { host.RunFrames(1); f++; }
        var centred = f / 60f;
        // Counting starts again once the steering has centred, so this time comes on top of that
        // one and is not measured from the key release.
        f = 0; while (MathF.Abs(car.Rigidbody!.AngularVelocity.Y) > 0.02f && f < 600) { host.RunFrames(1); f++; }
        output.WriteLine($"  tap 0.1 s at 40: steer {maxPos:0.00} heading {yawAtRelease - yaw0:0.0}° at release, total {Yaw(car) - yaw0:0.0}°; wheel centred {centred:0.00} s, yaw settled {f / 60f:0.00} s later");
        var y1 = Yaw(car);
        input.Hold(Key.Right); host.RunFrames(60); input.Release(Key.Right);
        var y2 = Yaw(car);
        f = 0; while (MathF.Abs(car.Rigidbody!.AngularVelocity.Y) > 0.02f && f < 600) { host.RunFrames(1); f++; }
        output.WriteLine($"  hold 1 s: {y2 - y1:0.0}° while held, {Yaw(car) - y2:0.0}° after release, settled {f / 60f:0.00} s, speed {car.SpeedKmh:0}");
        InputSettings.Reset();
    }

    /// <summary>
    /// Heading in degrees from -180 to 180, seen from above: forward along +Z gives 0 and along +X
    /// gives 90.
    /// </summary>
    private static float Yaw(VehicleController car) => MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180f / MathF.PI;
}
