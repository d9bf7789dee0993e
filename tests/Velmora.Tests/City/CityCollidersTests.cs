using System.Diagnostics;
using System.Numerics;
using Platform;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class CityCollidersTests
{
    [Fact]
    public void The_city_is_solid_a_car_rests_on_the_street_at_the_start_point_and_buildings_stop_rays()
    {
        using var host = new HeadlessHost();
        var layout = CityLayout.Generate();
        var clock = Stopwatch.StartNew();
        CityColliders.Build(layout);
        host.RunFrames(1);
        var built = clock.Elapsed;

        var start = layout.StartPoint.Position;
        Assert.True(Physics.Raycast(start + Vector3.UnitY * 5f, -Vector3.UnitY, out var ground, 20f, GameLayers.Mask(GameLayers.Ground)));
        Assert.InRange(ground.Point.Y, start.Y - 0.5f, start.Y + 0.5f);

        var car = new SceneObject("car") { Layer = GameLayers.PlayerCar };
        car.Transform.Position = start + Vector3.UnitY * 1.5f;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.2f);
        car.AddComponent<Rigidbody>().Mass = 1100f;
        // The broad phase settles over the first seconds after a whole city arrives (the loading screen covers them).
        host.RunSeconds(6f);
        var step = Stopwatch.StartNew();
        host.RunSeconds(1f);
        var perFrame = step.Elapsed.TotalMilliseconds / 60;

        Assert.InRange(car.Transform.Position.Y, start.Y + 0.6f, start.Y + 0.8f);
        Assert.True(built.TotalSeconds < 10, $"building the colliders took {built.TotalSeconds:F1} s");
        // A loose bound: it catches the city falling back to checking every static pair each step (about 30 ms), not machine load.
        Assert.True(perFrame < 15, $"a frame of physics over the whole city took {perFrame:F2} ms");
    }
}
