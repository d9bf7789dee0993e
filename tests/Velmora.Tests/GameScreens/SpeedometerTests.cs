/*
 * Checks the speed label of the driving HUD in two ways. The theory feeds fixed speeds through a
 * SpeedOverride put in place of the car's controller, so the text depends on formatting alone. The
 * fact drives the real car and compares the label with its own rounding of the car's speed. Both
 * reset DrivingHud in a finally block, which runs before the world is disposed.
 */
using Platform;
using Velmora.Cars;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.Vehicle;

namespace Velmora.Tests.GameScreens;

public sealed class SpeedometerTests
{
    [Theory]
    [InlineData(0f, "<b>00</b> <size=42>KM/H</size>")]
    [InlineData(7.4f, "<b>07</b> <size=42>KM/H</size>")]
    [InlineData(7.5f, "<b>08</b> <size=42>KM/H</size>")]
    [InlineData(85f, "<b>85</b> <size=42>KM/H</size>")]
    [InlineData(123f, "<b>123</b> <size=42>KM/H</size>")]
    [InlineData(1234.4f, "<b>1234</b> <size=42>KM/H</size>")]
    public void The_speedometer_shows_the_rounded_speed_in_bold_with_at_least_two_digits_then_the_unit(float speed, string expected)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var data = hud.Core.Get<DataCar>()!;
            var car = data.Entity!;
            var vehicle = car.Get<DataVehicle>()!;
            var stand = new SpeedOverride(vehicle.CarController!) { Speed = speed };

            // Without a car the window lets go of the controller, and takes the new one when the car is back.
            data.Entity = null;
            // These frames let the window see the missing car; swapping the controller within one
            // frame would give it no such update.
            hud.Host.RunFrames(2);
            vehicle.CarController = stand;
            data.Entity = car;
            hud.Host.RunFrames(3);

            Assert.Equal(expected, UiDriver.Text(DrivingHud.Speed));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void Driving_off_the_speedometer_follows_the_car()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            Assert.Equal("<b>00</b> <size=42>KM/H</size>", UiDriver.Text(DrivingHud.Speed));

            hud.Host.ScriptedInput.Hold(Key.W);
            hud.Host.RunSeconds(3f);
            hud.Host.ScriptedInput.Release(Key.W);
            hud.Host.RunFrames(1);

            // Halves go away from zero, as in the theory's 7.5 to 08; the default rounding would
            // turn 12.5 into 12 instead of 13.
            var speed = (int)MathF.Round(CityLookup.PlayerCar!.SpeedKmh, MidpointRounding.AwayFromZero);
            Assert.True(speed > 10, $"the car reached only {speed} km/h");
            Assert.Equal($"<b>{speed:00}</b> <size=42>KM/H</size>", UiDriver.Text(DrivingHud.Speed));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
