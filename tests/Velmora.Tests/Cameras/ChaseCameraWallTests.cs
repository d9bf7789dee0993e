using Vehicles;
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cameras;

/// <summary>The player's car left against the real city's buildings: the chase camera never shows the inside of a wall.</summary>
public sealed class ChaseCameraWallTests
{
    [Theory]
    [InlineData(WallSpot.BackedOntoWall, CarId.VAZ_2106)]
    [InlineData(WallSpot.BackedOntoWallAtAnAngle, CarId.Skyline)]
    [InlineData(WallSpot.PastACorner, CarId.VAZ_2106)]
    [InlineData(WallSpot.BackedOntoWall, CarId.Gazele)]
    public void Against_a_building_the_camera_stays_out_of_it_with_the_car_in_clear_sight(WallSpot spot, CarId id)
    {
        using var world = new GameWorld();
        try
        {
            ChaseCameraCity.Load(id);
            Assert.True(world.Host.RunUntil(() => CityLookup.PlayerCar != null, 600), "the player's car was never spawned");
            world.Host.RunSeconds(1f);
            WallSpots.Park(id, spot);

            // From the teleport on, through the camera's swing after the car, to rest.
            for (var frame = 0; frame < 240; frame++)
            {
                world.Host.RunFrames(1);
                var fault = ChaseCameraCity.Fault();
                Assert.True(fault == null, $"frame {frame}: {fault}");
            }
            var toCamera = ChaseCameraCity.MainCamera.Transform.Position - CityLookup.PlayerCar!.Transform.Position;
            Assert.True(System.Numerics.Vector3.Dot(toCamera, CityLookup.PlayerCar.Transform.Forward) < -0.5f, "the camera is still behind the car");
        }
        finally
        {
            InputSettings.Reset();
        }
    }
}
