/*
 * Checks how bought upgrades travel from the wallet to the held levels, the preview car and the
 * saved records. The tests set a static save or write a save file, start a MenuScene on the
 * three-car garage, act through events or BuyMaxSpeedUpgrade, and then read the scene's components
 * and Save. The save has to be in place before MenuScene.Start, because the loading systems run
 * during that start. Expected figures come from the garage's Mers, with speed 200, acceleration
 * 200 and brakes 1500, and from upgrade prices of 75 at level 1 and 110 at level 2.
 */
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cars;

public sealed class CarUpgradeTests
{
    /// <summary>
    /// Leaves the Mers owned and last chosen, so the scene starts with it on the preview. Null
    /// records stand for a save in which no car was ever upgraded.
    /// </summary>
    private static MenuScene StartOwningMers(GameWorld world, int money, CarSaveData[]? records = null)
    {
        LocalStorage.GameData = new GameData
        {
            SoftMoney = money, OwnedCars = [(ushort)CarId.Mers], LastChoosedCar = (ushort)CarId.Mers, CarSaveDatas = records,
        };
        return MenuScene.Start(world, TestCars.Garage());
    }

    /// <summary>
    /// Builds expected records as well as saved ones, so the asserts rest on CarSaveData comparing
    /// by value.
    /// </summary>
    private static CarSaveData Record(CarId id, ushort maxSpeed, ushort acceleration, ushort brakes) =>
        new() { Id = (ushort)id, MaxSpeedUpgradeLevel = maxSpeed, AccelerationUpgradeLevel = acceleration, BrakesUpgradeLevel = brakes };

    [Fact]
    public void The_first_upgrade_purchase_appends_a_record_and_the_second_overwrites_it()
    {
        using var world = new GameWorld();
        var scene = StartOwningMers(world, money: 1000);

        Assert.True(scene.BuyMaxSpeedUpgrade());
        Assert.Equal([Record(CarId.Mers, 2, 1, 1)], scene.Save.CarSaveDatas!);
        // The first step is priced at the held level 1, so 1000 - 75 = 925. Level 2 adds 10
        // percent to the base speed, 200 + 20 = 220.
        Assert.Equal(925, scene.SoftMoney.Money.Value);
        Assert.Equal(220f, scene.OnPreview<DataMaxSpeed>().Value);

        Assert.True(scene.BuyMaxSpeedUpgrade());
        Assert.Equal([Record(CarId.Mers, 3, 1, 1)], scene.Save.CarSaveDatas!);
        // The second step is priced at level 2, so 925 - 110 = 815. The bonus is taken from the
        // base speed again and not from 220: 200 + 15 percent = 230.
        Assert.Equal(815, scene.SoftMoney.Money.Value);
        Assert.Equal(230f, scene.OnPreview<DataMaxSpeed>().Value);
        Assert.Equal(3, scene.OnPreview<DataMaxSpeedUpgrade>().Level);
    }

    [Fact]
    public void Records_of_other_cars_stay_as_they_are_when_one_car_is_upgraded()
    {
        using var world = new GameWorld();
        var other = Record(CarId.Skyline, 4, 4, 4);
        var scene = StartOwningMers(world, money: 1000, records: [other]);

        scene.BuyMaxSpeedUpgrade();

        // The comparison covers order too: the Skyline record keeps its place and the new Mers
        // record goes after it.
        Assert.Equal([other, Record(CarId.Mers, 2, 1, 1)], scene.Save.CarSaveDatas!);
    }

    [Fact]
    public void Without_enough_money_nothing_is_upgraded_or_saved()
    {
        using var world = new GameWorld();
        // One short of the 75 that the step from level 1 costs.
        var scene = StartOwningMers(world, money: 74);

        Assert.False(scene.BuyMaxSpeedUpgrade());

        // The save began with null records, so both null and an empty array count as nothing
        // saved.
        Assert.Empty(scene.Save.CarSaveDatas ?? []);
        Assert.Equal(200f, scene.OnPreview<DataMaxSpeed>().Value);
    }

    [Fact]
    public void Saved_levels_of_the_chosen_car_reach_its_preview_at_menu_start()
    {
        using var world = new GameWorld();

        // The three levels differ from one another, so a mix-up between speed, acceleration and
        // brakes would show in the asserts below.
        var scene = StartOwningMers(world, money: 0, records: [Record(CarId.Mers, 4, 2, 3)]);

        Assert.Equal((ushort)CarId.Mers, scene.Upgrade.CarId);
        Assert.Equal((4, 2, 3), (scene.Upgrade.MaxSpeedUpgradeLevel, scene.Upgrade.AccelerationUpgradeLevel, scene.Upgrade.BrakesUpgradeLevel));
        Assert.Equal((4, 2, 3), (scene.OnPreview<DataMaxSpeedUpgrade>().Level, scene.OnPreview<DataAccelerationUpgrade>().Level,
            scene.OnPreview<DataBrakesUpgrade>().Level));
        Assert.Equal(240f, scene.OnPreview<DataMaxSpeed>().Value);
        var controller = scene.Get<PreviewStandInSystem>().Controllers[^1];
        // Level 4 gives 200 + 20 percent = 240, level 2 gives 200 + 10 percent = 220, and level 3
        // gives 1500 + 15 percent = 1725.
        Assert.Equal((240f, 220f, 1725f), (controller.MaxSpeed, controller.EngineTorque, controller.BrakeTorque));
    }

    [Fact]
    public void Levels_out_of_range_in_a_damaged_save_are_kept_as_saved_but_clamped_on_the_car_and_level_0_reads_as_1()
    {
        using var world = new GameWorld();
        Directory.CreateDirectory(world.DataDirectory);
        // Raw JSON is written before the scene starts, so the odd levels pass through the real
        // loading path instead of being set in memory.
        File.WriteAllText(world.SavePath, """
            { "OwnedCars": [3], "LastChoosedCar": 3,
              "CarSaveDatas": [ { "Id": 3, "MaxSpeedUpgradeLevel": 9, "AccelerationUpgradeLevel": 0, "BrakesUpgradeLevel": 5 } ] }
            """);

        var scene = MenuScene.Start(world, TestCars.Garage());

        // The held levels keep 9 as it was saved, while 0 is read as 1. Only the car's own
        // component is limited to 5, which gives 200 + 25 percent = 250 below.
        Assert.Equal((9, 1, 5), (scene.Upgrade.MaxSpeedUpgradeLevel, scene.Upgrade.AccelerationUpgradeLevel, scene.Upgrade.BrakesUpgradeLevel));
        Assert.Equal(5, scene.OnPreview<DataMaxSpeedUpgrade>().Level);
        Assert.Equal(250f, scene.OnPreview<DataMaxSpeed>().Value);
        Assert.Equal(1, scene.OnPreview<DataAccelerationUpgrade>().Level);
    }

    [Fact]
    public void Previewing_a_car_without_a_record_starts_it_from_level_1_not_from_the_previous_cars_levels()
    {
        using var world = new GameWorld();
        var scene = StartOwningMers(world, money: 1000, records: [Record(CarId.Mers, 4, 1, 1)]);
        var starter = scene.Cars.Values[0];

        scene.Send(new CarPreviewEvent(starter));
        Assert.Equal((ushort)CarId.VAZ_2106, scene.Upgrade.CarId);
        Assert.Equal(1, scene.Upgrade.MaxSpeedUpgradeLevel);

        Assert.True(scene.BuyMaxSpeedUpgrade());
        // The price is 75 again, for level 1. Had the Mers's level 4 been carried over, the step
        // would have cost 210.
        Assert.Equal(925, scene.SoftMoney.Money.Value);
        Assert.Equal(2, scene.OnPreview<DataMaxSpeedUpgrade>().Level);
        Assert.Contains(Record(CarId.VAZ_2106, 2, 1, 1), scene.Save.CarSaveDatas!);
        Assert.Contains(Record(CarId.Mers, 4, 1, 1), scene.Save.CarSaveDatas!);

        // Going back to the Mers has to bring its level 4 back from its own record, untouched by
        // the purchase for the other car.
        scene.Send(new CarPreviewEvent(scene.Cars.Values[1]));
        Assert.Equal(4, scene.OnPreview<DataMaxSpeedUpgrade>().Level);
    }

    [Fact]
    public void Without_a_preview_car_the_levels_are_still_kept_and_saved()
    {
        using var world = new GameWorld();
        LocalStorage.GameData = new GameData();
        var scene = MenuScene.Start(world, TestCars.Garage(), withPreview: false);
        // The save names no chosen car and no preview system runs, so the car that the levels
        // belong to is set by hand.
        scene.Upgrade.CarId = (ushort)CarId.Mers;

        scene.Send(new CarBrakesUpgradeSetEvent(2));
        scene.Send(new CarApplyStatsEvent());

        Assert.Equal(2, scene.Upgrade.BrakesUpgradeLevel);
        // The two levels that were never set are saved as 1, not 0.
        Assert.Equal([Record(CarId.Mers, 1, 1, 2)], scene.Save.CarSaveDatas!);
    }

    [Fact]
    public void Upgrades_bought_in_one_run_are_on_the_preview_car_after_a_restart()
    {
        using var world = new GameWorld();
        var scene = StartOwningMers(world, money: 1000);
        scene.BuyMaxSpeedUpgrade();
        scene.BuyMaxSpeedUpgrade();
        world.EndScene();

        // Dropping the static save makes the next start read the file, so the asserts prove that
        // the purchases reached the disk.
        LocalStorage.GameData = null;
        var next = MenuScene.Start(world, TestCars.Garage());

        Assert.Equal(3, next.OnPreview<DataMaxSpeedUpgrade>().Level);
        Assert.Equal(230f, next.OnPreview<DataMaxSpeed>().Value);
        Assert.Equal(815, next.SoftMoney.Money.Value);
    }
}
