/*
 * Pins down the pure price and bonus formulas, and the lookups that find a car or tell whether it
 * is owned. The formulas and the lookups in a given list need no scene. The overloads without a
 * list read the running scene's catalogue and ownership, so those checks first start a MenuScene
 * in a GameWorld.
 */
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cars;

public sealed class CarsExtensionsTests
{
    /// <summary>
    /// Each price is the one before it times 1.4, rounded to the nearest ten: 75 gives 105, so 110,
    /// then 154, so 150. Rounding happens at every step; 75 times 1.4 to the fifth is about 403,
    /// yet level 6 costs 410, from 290 x 1.4 = 406. Level 0 costs the same as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 75)]
    [InlineData(1, 75)]
    [InlineData(2, 110)]
    [InlineData(3, 150)]
    [InlineData(4, 210)]
    [InlineData(5, 290)]
    [InlineData(6, 410)]
    [InlineData(7, 570)]
    [InlineData(8, 800)]
    public void The_upgrade_price_grows_by_two_fifths_per_level_in_steps_of_ten(int level, int price)
    {
        Assert.Equal(price, CarsExtensions.GetUpgradePriceForThisLevel(level));
    }

    [Fact]
    public void An_absurd_level_from_a_damaged_save_gets_the_highest_price_instead_of_an_overflow()
    {
        Assert.Equal(int.MaxValue, CarsExtensions.GetUpgradePriceForThisLevel(ushort.MaxValue));
    }

    /// <summary>
    /// On a base of 200 the shares are 0, 10, 15, 20 and 25 percent. The result is the addition
    /// alone, not the raised value.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 20f)]
    [InlineData(3, 30f)]
    [InlineData(4, 40f)]
    [InlineData(5, 50f)]
    public void A_level_adds_nothing_at_first_then_ten_to_twenty_five_percent(int level, float bonus)
    {
        Assert.Equal(bonus, CarsExtensions.GetUpgradeBonus(200f, level));
    }

    [Fact]
    public void Cars_are_found_by_id_in_a_given_list_or_in_the_scene_catalogue()
    {
        var cars = TestCars.Garage();
        Assert.Same(cars[1], CarsExtensions.GetCarWithThisId(CarId.Mers, cars));
        // The raw number 9 finds the Skyline, the third garage car, through the ushort overload.
        Assert.Same(cars[2], CarsExtensions.GetCarWithThisId((ushort)9, cars));
        Assert.Null(CarsExtensions.GetCarWithThisId(CarId.Uaz, cars));

        using var world = new GameWorld();
        MenuScene.Start(world, cars);
        Assert.Same(cars[1], CarsExtensions.GetCarWithThisId(CarId.Mers));
        Assert.Null(CarsExtensions.GetCarWithThisId((ushort)999));
    }

    [Fact]
    public void A_car_is_owned_when_listed_or_when_the_save_holds_upgrades_for_it()
    {
        using var world = new GameWorld();
        var cars = TestCars.Garage();
        LocalStorage.GameData = new GameData
        {
            CarSaveDatas = [new CarSaveData { Id = (ushort)CarId.Skyline, MaxSpeedUpgradeLevel = 2, AccelerationUpgradeLevel = 1, BrakesUpgradeLevel = 1 }],
        };
        var scene = MenuScene.Start(world, cars);

        // The Skyline is missing from the owned list, so its saved upgrade record alone makes
        // IsCarOwned true below. The first car is owned because MenuScene.Start puts it in the
        // list by default.
        Assert.DoesNotContain(cars[2], scene.Cars.Owned);
        Assert.True(CarsExtensions.IsCarOwned(cars[0]));
        Assert.False(CarsExtensions.IsCarOwned(cars[1]));
        Assert.True(CarsExtensions.IsCarOwned(cars[2]));
        // The same car counts as owned once a list that holds it is passed in.
        Assert.True(CarsExtensions.IsCarOwned(cars[1], [cars[1]]));
        Assert.False(CarsExtensions.IsCarOwned(null));
    }
}
