/*
 * Prints figures for several bot drives through the city, for reading rather than for passing or
 * failing: it asserts nothing about the drives themselves. The legs are chained, each starting
 * where the last one left the car, while the listed distances are measured from the first
 * position.
 */
using System.Numerics;
using Velmora.Location;
using Velmora.Scenes.City;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Bot;

public sealed class BotProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = 1f / 20f;
        var (scene, bot) = BotScene.Open(world);
        var layout = scene.City!.Layout;
        var start = scene.PlayerCar!.Transform.Position;
        foreach (var p in layout.Places)
            output.WriteLine($"{p.Id} dist {Vector3.Distance(p.Position, start):F0}");
        var sw = System.Diagnostics.Stopwatch.StartNew();
        foreach (var id in new[] { PlaceId.Place0, PlaceId.Place5, PlaceId.Place12, PlaceId.Place20 })
        {
            var ok = bot.DriveTo(layout, id);
            var t0 = Platform.Time.FrameCount;
            // The limit is 20 * 400 = 8000 frames, or 400 simulated seconds at 1/20 s a frame.
            var done = world.Host.RunUntil(() => bot.State != Velmora.Scenes.Game.Bot.BotState.Driving, 20 * 400);
            var pos = scene.PlayerCar!.Transform.Position;
            output.WriteLine($"{id}: planned {ok} len {bot.Route?.Length:F0} state {bot.State} frames {Platform.Time.FrameCount - t0} rec {bot.Recoveries} at {pos} bay {layout.PlaceOf(id)!.Position} wall {sw.Elapsed.TotalSeconds:F1}");
        }
    }
}
