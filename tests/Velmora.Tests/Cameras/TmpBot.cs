/*
 * Lets the bot drive the player's car to a place in the city and measures the chase camera after
 * each frame. The camera figures are written to the test output and not asserted; the only
 * assertion is that DriveTo accepts the place.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Location;
using Velmora.Scenes.Game.Bot;
using Velmora.Tests.Bot;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Cameras;

public sealed class TmpBot(ITestOutputHelper output)
{
    [Theory]
    [InlineData(PlaceId.Place24)]
    [InlineData(PlaceId.Place13)]
    [InlineData(PlaceId.Place0)]
    public void Drive(PlaceId id)
    {
        using var world = new GameWorld();
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var city = scene.City!;
            Assert.True(bot.DriveTo(city.Layout, id));
            var car = scene.PlayerCar!;
            var cam = ChaseCameraCity.MainCamera.Transform;
            int frames = 0, faults = 0, pulled = 0; float jump = 0; float minD = 99;
            var lastRel = cam.Position - car.Transform.Position;
            string? first = null;
            // Stops after 60 * 120 = 7200 frames at the latest, or as soon as the bot leaves the
            // Driving state.
            for (var f = 0; f < 60 * 120 && bot.State == BotState.Driving; f++)
            {
                world.Host.RunFrames(1);
                frames++;
                var fault = ChaseCameraCity.Fault(scene);
                if (fault != null) { faults++; first ??= $"frame {f}: {fault}"; }
                // Taken relative to the car, so that plain travel does not count as a camera jump.
                var rel = cam.Position - car.Transform.Position;
                var d = rel.Length();
                minD = MathF.Min(minD, d);
                // WallSpots puts the camera's wanted distance at roughly 5.9 m.
                if (d < 5.5f) pulled++;
                jump = MathF.Max(jump, Vector3.Distance(rel, lastRel));
                lastRel = rel;
            }
            output.WriteLine($"{id}: {frames} frames, {bot.State}, faults {faults}, pulled-in frames {pulled}, nearest {minD:0.00}, largest jump {jump:0.00} m; {first}");
        }
        finally { InputSettings.Reset(); }
    }
}
