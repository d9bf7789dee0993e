/*
 * Drops several car models from a small height onto flat ground, waits for them to rest on four
 * wheels, then applies full throttle for five seconds. The throttle is set on the car directly,
 * through its external input, so no keys are involved.
 */
using Velmora.Cars;
using System.Numerics;
using Platform;
using Velmora.Scenes;
using Velmora.Scenes.Game;

namespace Velmora.Tests.Driving;

public sealed class DrivableCarTests
{
    [Theory]
    [InlineData(CarId.VAZ_2106)]
    [InlineData(CarId.Gazele)]
    [InlineData(CarId.Uaz)]
    [InlineData(CarId.Skyline)]
    public void Every_kind_of_car_model_settles_on_its_wheels_and_drives_off(CarId id)
    {
        using var host = new HeadlessHost();
        var ground = new SceneObject("ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var car = DrivableCar.Build(id, new Vector3(0, 0.3f, -150), Quaternion.Identity);
        car.CanControl = true;
        car.UseExternalInput = true;

        host.RunSeconds(2f);
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.SpeedKmh < 1f);
        // Taken after settling, so the 20 m below measure driving alone.
        var rest = car.Transform.Position;

        car.Throttle = 1f;
        host.RunSeconds(5f);

        Assert.True(car.SpeedKmh > 35f, $"{id} reached only {car.SpeedKmh:F0} km/h");
        Assert.True(car.Transform.Position.Z > rest.Z + 20f);
        // The height of the up vector is the cosine of the tilt: 0.98 allows about 11 degrees, and
        // 1.01 leaves room for rounding.
        Assert.InRange(car.Transform.Up.Y, 0.98f, 1.01f);
    }
}
