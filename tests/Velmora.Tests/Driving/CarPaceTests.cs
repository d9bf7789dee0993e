/*
 * Times each catalogue car from rest to 50 and to 100 km/h on a flat collider and checks both
 * against bounds. The car is built first, then given its catalogue torque and top speed, and left
 * a second to settle before the throttle is held. Time is counted in simulated frames, so the
 * machine's speed does not affect it.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Scenes.Game;
using Xunit.Abstractions;

namespace Velmora.Tests.Driving;

/// <summary>How quickly the catalogue's cars pull away on a flat road, with their catalogue engine and top speed.</summary>
public sealed class CarPaceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(CarId.VAZ_2106, 4f)]
    [InlineData(CarId.VAZ_2109, 4f)]
    [InlineData(CarId.Volga, 4f)]
    [InlineData(CarId.Gazele, 5.2f)]
    [InlineData(CarId.Uaz, 4.2f)]
    [InlineData(CarId.Skyline, 3f)]
    public void Holding_the_throttle_reaches_50_quickly_and_100_in_turn(CarId id, float slowestTo50)
    {
        using var host = new HeadlessHost(1f / 60f, seed: 1);
        InputSettings.Reset();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // One unit thick and centred at −0.5, the ground has its surface at y 0.
        ground.AddComponent<BoxCollider>().Size = new Vector3(6000f, 1f, 6000f);
        var entry = Array.Find(CarCatalogue.Load().Cars, c => c.Id == (ushort)id)!;
        var car = DrivableCar.Build(id, new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        car.EngineTorque = entry.Acceleration;
        car.MaxSpeed = entry.Speed;
        car.CanControl = true;
        host.RunSeconds(1f);

        host.ScriptedInput.Hold(Key.Up);
        var to50 = SecondsUntil(host, () => car.SpeedKmh >= 50f, 20f);
        // The second wait starts at 50 km/h, so the first time is added to give the total from
        // rest.
        var to100 = to50 + SecondsUntil(host, () => car.SpeedKmh >= 100f, 40f);
        InputSettings.Reset();

        output.WriteLine($"{id} ({entry.Acceleration} N·m): 0-50 km/h {to50:0.00} s, 0-100 km/h {to100:0.00} s");
        Assert.InRange(to50, 1.5f, slowestTo50);
        // The bounds scale with the first result: a car that takes 4 s to 50 must reach 100
        // between 8 and 20 s.
        Assert.InRange(to100, 2f * to50, 5f * to50);
    }

    private static float SecondsUntil(HeadlessHost host, Func<bool> condition, float limit)
    {
        var frames = 0;
        while (!condition())
        {
            // Fails once the limit is used up, 1200 frames for 20 s. A condition that already
            // holds returns 0 without running a frame.
            Assert.True(frames++ < limit * 60f, $"not reached within {limit} s");
            host.RunFrames(1);
        }
        return frames / 60f;
    }
}
