/*
 * Checks access by name to private fields through reflection, on a field that a base class
 * declares. Reflection on a derived type does not return private fields of its base, so the lookup
 * has to climb the base types.
 */
namespace Orvane.Tests.Extensions;

public class ReflectionExtensionsTests
{
    [Fact]
    public void Finds_and_sets_a_private_field_declared_on_a_base_type()
    {
        var car = new SportsCar();
        Assert.NotNull(typeof(SportsCar).GetPrivateField("_fuel"));
        car.SetPrivateFieldValue("_fuel", 12);
        Assert.Equal(12, car.GetPrivateField("_fuel")!.GetValue(car));
        Assert.Equal(12, car.Fuel);
    }

    [Fact]
    public void An_unknown_or_public_field_is_not_found_and_setting_it_does_nothing()
    {
        var car = new SportsCar();
        Assert.Null(car.GetPrivateField("_missing"));
        // Seats exists but is public, and the lookup covers private fields only.
        Assert.Null(car.GetPrivateField(nameof(SportsCar.Seats)));
        car.SetPrivateFieldValue("_missing", 3);
        Assert.Equal(50, car.Fuel);
    }

    private class Car
    {
        private int _fuel = 50;

        public int Fuel => _fuel;
    }

    private sealed class SportsCar : Car
    {
        public int Seats = 2;
    }
}
