/*
 * Checks how a car entity turns its configuration and upgrade levels into speed, acceleration and
 * brake values. NewCar starts a scene and builds the entity through CarEntities with a fake
 * controller that records what is pushed to it. A test then sends ConfigSetEvent for the base
 * values and one upgrade event per stat, and reads the result both from the data components and
 * from the controller. The configuration has to be sent first, since the bonuses are shares of its
 * values.
 */
using Orvane;
using Velmora.Cars;
using Velmora.Tests.Kit;
using Velmora.Vehicle;

namespace Velmora.Tests.Cars;

public sealed class CarStatsTests
{
    /// <summary>
    /// The scene is started before the entity is built, because NewPlayerCar gets the entity from
    /// the running core's EntitiesManager. The controller is returned as well, so that tests can
    /// read what was pushed.
    /// </summary>
    private static (IEntity Car, FakeVehicleController Controller) NewCar(GameWorld world)
    {
        MenuScene.Start(world, TestCars.Garage(), withPreview: false);
        var controller = new FakeVehicleController();
        return (CarEntities.NewPlayerCar(controller), controller);
    }

    /// <summary>
    /// Round base values keep the expected numbers easy to work out: 10 % of them is 20, 16 and
    /// 160.
    /// </summary>
    private static readonly ScriptableCar Car200 = TestCars.Make(CarId.Mers, speed: 200f, acceleration: 160f, brakes: 1600f);

    /// <summary>
    /// Levels 1 to 5 add 0, 10, 15, 20 and 25 % of the base value and do not build on each other:
    /// level 3 is 200 + 30 = 230, not 15 % on top of 220.
    /// </summary>
    [Theory]
    [InlineData(1, 200f)]
    [InlineData(2, 220f)]
    [InlineData(3, 230f)]
    [InlineData(4, 240f)]
    [InlineData(5, 250f)]
    public void A_car_with_a_top_speed_of_200_reaches_these_speeds_per_level(ushort level, float expected)
    {
        using var world = new GameWorld();
        var (car, controller) = NewCar(world);
        car.SendEvent(new ConfigSetEvent(Car200));

        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(level));

        Assert.Equal(expected, car.Get<DataMaxSpeed>()!.Value);
        Assert.Equal(expected, controller.MaxSpeed);
        Assert.Equal(level, car.Get<DataMaxSpeedUpgrade>()!.Level);
    }

    [Fact]
    public void Each_stat_is_upgraded_on_its_own_and_the_next_level_bonus_previews_one_level_up()
    {
        using var world = new GameWorld();
        var (car, controller) = NewCar(world);
        car.SendEvent(new ConfigSetEvent(Car200));

        car.SendEvent(new CarAccelerationSpeedUpgradeSetEvent(2));
        car.SendEvent(new CarBrakesUpgradeSetEvent(5));

        // Acceleration at level 2 is 160 + 16, brakes at level 5 are 1600 + 400, and speed, which
        // got no event, stays at its base.
        Assert.Equal((176f, 200f, 2000f), (car.Get<DataAcceleration>()!.Value, car.Get<DataMaxSpeed>()!.Value, car.Get<DataBrakes>()!.Value));
        Assert.Equal((176f, 200f, 2000f), (controller.EngineTorque, controller.MaxSpeed, controller.BrakeTorque));
        // The preview is the whole bonus over the base and not the step from the current level:
        // level 3 gives 15 % of 160 = 24, of which 16 is already in effect.
        Assert.Equal(24f, car.Get<DataAccelerationUpgrade>()!.NextLevelBonus);
        Assert.Equal(20f, car.Get<DataMaxSpeedUpgrade>()!.NextLevelBonus);
        // There is no level above 5, so the preview stays at the current 25 % of 1600.
        Assert.Equal(400f, car.Get<DataBrakesUpgrade>()!.NextLevelBonus);
    }

    [Fact]
    public void Raising_a_level_and_lowering_it_again_returns_exactly_to_the_earlier_value()
    {
        using var world = new GameWorld();
        var (car, _) = NewCar(world);
        // An uneven speed, so that adding and subtracting bonuses step by step would show up as a
        // rounding difference in the exact comparison below.
        var odd = TestCars.Make(CarId.Chaser, speed: 173.3f);
        car.SendEvent(new ConfigSetEvent(odd));
        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(2));
        var before = car.Get<DataMaxSpeed>()!.Value;

        for (ushort level = 3; level <= 5; level++) car.SendEvent(new CarMaxSpeedUpgradeSetEvent(level));
        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(2));

        Assert.Equal(before, car.Get<DataMaxSpeed>()!.Value);
    }

    /// <summary>
    /// Values above the range end at 5 and 0 ends at 1. The clamped level is also what the
    /// component stores, not the number sent.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 250f)]
    [InlineData(ushort.MaxValue, 5, 250f)]
    [InlineData(0, 1, 200f)]
    public void Levels_outside_one_to_five_are_clamped_on_the_car(ushort sent, int level, float speed)
    {
        using var world = new GameWorld();
        var (car, _) = NewCar(world);
        car.SendEvent(new ConfigSetEvent(Car200));

        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(sent));

        Assert.Equal(level, car.Get<DataMaxSpeedUpgrade>()!.Level);
        Assert.Equal(speed, car.Get<DataMaxSpeed>()!.Value);
    }

    [Fact]
    public void A_player_car_not_yet_configured_pushes_zero_zero_and_200_then_its_configuration_replaces_them()
    {
        using var world = new GameWorld();
        var (car, controller) = NewCar(world);

        Assert.Equal(["speed 0", "engine 0", "brake 200"], controller.Writes);
        // Drops the writes made while the entity was built, so the next check sees only those of
        // the configuration.
        controller.Writes.Clear();

        car.SendEvent(new ConfigSetEvent(Car200));

        // Once with the fresh car's base values, then again after the bonuses of its levels are computed.
        string[] pushed = ["speed 200", "engine 160", "brake 1600"];
        Assert.Equal([.. pushed, .. pushed], controller.Writes);
    }

    [Fact]
    public void A_configuration_that_is_not_a_car_changes_no_stat_and_sends_no_event()
    {
        using var world = new GameWorld();
        var (car, controller) = NewCar(world);
        car.SendEvent(new ConfigSetEvent(Car200));
        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(3));
        // Attached after the valid upgrade to level 3, so only events caused by the foreign
        // configuration would be counted.
        var upgraded = new EntityCounter<CarStatsUpgradedEvent>(car);
        controller.Writes.Clear();

        car.SendEvent(new ConfigSetEvent(new NotACar()));
        // A valid level, yet it must be ignored too while the current configuration is not a car.
        // Speed and bonus stay at the 230 and 30 of level 3.
        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(5));

        Assert.Equal(0, upgraded.Count);
        Assert.Empty(controller.Writes);
        Assert.Equal(230f, car.Get<DataMaxSpeed>()!.Value);
        Assert.Equal(30f, car.Get<DataMaxSpeedUpgrade>()!.Bonus);
    }

    [Fact]
    public void A_preview_car_without_a_vehicle_controller_still_computes_its_stats()
    {
        using var world = new GameWorld();
        var (car, _) = NewCar(world);
        // Removed before the configuration is sent, so both the base values and the upgrade are
        // computed with nothing to push them to.
        car.Get<DataVehicle>()!.CarController = null;

        car.SendEvent(new ConfigSetEvent(Car200));
        car.SendEvent(new CarMaxSpeedUpgradeSetEvent(4));

        Assert.Equal(240f, car.Get<DataMaxSpeed>()!.Value);
    }

    /// <summary>
    /// Passes as a configuration but is no ScriptableCar, which is the only thing the test needs
    /// from it.
    /// </summary>
    private sealed class NotACar : IConfig;

    /// <summary>Counts one entity-local event.</summary>
    private sealed class EntityCounter<T> : IListen<T>
    {
        /// <summary>
        /// Listening starts here, so events sent to the entity before construction are not counted.
        /// </summary>
        public EntityCounter(IEntity entity) => entity.ListenEvent<T>(this);

        public int Count { get; private set; }

        public void handleCallback(T arguments) => Count++;
    }
}
