/*
 * Prints a log of the player's car driving with only the throttle held, for reading by eye. It
 * loads the driving scene with the given car, notes the starting position and direction, and then
 * writes speed, drift and wheel data at intervals for 1200 frames. Its one assert is that the car
 * spawns, so the handling figures themselves cannot fail the test.
 */
using System.Numerics;
using Platform;
using Velmora.Cars;
using Velmora.Scenes;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Driving;

public sealed class ZProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(CarId.VAZ_2106)]
    public void Probe_straight(CarId id)
    {
        using var world = new GameWorld();
        try
        {
            LocalStorage.GameData = new GameData { LastChoosedCar = (ushort)id };
            var scene = new DrivingScene();
            SceneManager.Register(SceneCatalog.Game, scene);
            SceneManager.LoadScene(SceneCatalog.Game);
            Assert.True(world.Host.RunUntil(() => scene.PlayerCar != null, 600));
            world.Host.RunSeconds(1f);
            var car = scene.PlayerCar!;
            var start = car.Transform.Position;
            // Flattened and brought back to unit length, so the dot products below give level
            // distances in metres even if the car stands slightly tilted.
            var fwd = car.Transform.Forward; fwd.Y = 0; fwd = Vector3.Normalize(fwd);
            // For a forward of +Z this gives +X, which sets the sign of the printed side drift.
            var right = Vector3.Cross(Vector3.UnitY, fwd);
            var lane = scene.City!.Layout.Traffic.NearestLane(start);
            output.WriteLine($"start {start} fwd {fwd} laneHeading {lane.Heading} laneDist {lane.Distance:0.00} maxspeed {car.MaxSpeed} torque {car.EngineTorque} brake {car.BrakeTorque} settings {car.Settings.Name} mode {Vehicles.InputSettings.Mode} canControl {car.CanControl}");
            world.Host.ScriptedInput.Hold(Key.Up);
            for (var f = 0; f < 60 * 20; f++)
            {
                world.Host.RunFrames(1);
                // One row per 30 frames makes 40 rows. The printed time is the frame number over
                // 60, so it is in seconds at a step of 1/60 s.
                if (f % 30 == 0)
                {
                    var p = car.Transform.Position - start;
                    var w = car.Wheels;
                    output.WriteLine($"t={f / 60f:0.0} v={car.SpeedKmh:0.0} along={Vector3.Dot(p, fwd):0.0} side={Vector3.Dot(p, right):0.00} y={car.Transform.Position.Y:0.00} yawRate={car.Rigidbody!.AngularVelocity.Y:0.000} gear={car.Gear} rpm={car.Rpm:0} steer={car.SteerPosition:0.000} in={car.Steer:0.00} st={w[0].SteerAngle:0.00}/{w[1].SteerAngle:0.00} load={w[0].Load:0}/{w[1].Load:0}/{w[2].Load:0}/{w[3].Load:0} slipA={w[0].SlipAngle:0.0}/{w[1].SlipAngle:0.0}/{w[2].SlipAngle:0.0}/{w[3].SlipAngle:0.0} ground={w[0].GroundCollider?.SceneObject.Name}/{w[3].GroundCollider?.SceneObject.Name}");
                }
            }
        }
        finally { Vehicles.InputSettings.Reset(); }
    }
}
