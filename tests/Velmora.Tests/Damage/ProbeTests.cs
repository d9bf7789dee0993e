/*
 * Measures how long physics steps take while the player's car drives through the city, by putting
 * a stopwatch around the host's stepper and writing the spread of times to the test output. It
 * asserts nothing, so only an exception can fail it.
 */
using System.Diagnostics;
using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Damage;

public sealed class ProbeTests(ITestOutputHelper output)
{
    private sealed class Timed(IPhysicsStepper inner) : IPhysicsStepper
    {
        public readonly FrameTimes Times = new();
        public void Step(float dt)
        {
            var sw = Stopwatch.StartNew();
            inner.Step(dt);
            Times.Add(sw.Elapsed.TotalMilliseconds);
        }
    }

    [Fact]
    public void Probe()
    {
        using var world = new GameWorld();
        var scene = DrivingSceneStart.Open(world);
        var timed = new Timed(world.Host.Physics!);
        // Swapped in after the scene is open, so steps taken during opening are not in the
        // figures.
        world.Host.Physics = timed;
        world.Host.ScriptedInput.Hold(Key.W);
        world.Host.RunSeconds(10f);
        output.WriteLine($"city, damaged car driving: median={timed.Times.Median:F3} p95={timed.Times.Percentile(95):F3} p99={timed.Times.Percentile(99):F3} steps={timed.Times.Count} speed={CityLookup.PlayerCar!.SpeedKmh:F0} bodies={PhysicsWorld.Current.BodyCount}");
        Vehicles.InputSettings.Reset();
    }
}
