/*
 * Turns upgrade levels into stat bonuses on a car entity. Level events arrive on the entity,
 * SetLevel stores the limited level in the matching component, and Refresh recomputes the bonuses
 * of all three stats from the configured car. It then sends CarStatsRefreshEvent, on which
 * CarStatsBehaviour adds the bonuses to the base stats, and CarStatsUpgradedEvent, on which
 * InitCarStatsBehaviour pushes the results into the vehicle controller.
 */
using Orvane;
using Velmora.Vehicle;

namespace Velmora.Cars;

/// <summary>Turns a car entity's upgrade levels into bonuses over the car's base stats and tells the entity they changed.</summary>
public sealed class CarStatsUpgradeBehaviour : Behaviour, IListen<ConfigSetEvent>, IListen<CarAccelerationSpeedUpgradeSetEvent>,
    IListen<CarMaxSpeedUpgradeSetEvent>, IListen<CarBrakesUpgradeSetEvent>
{
    private DataConfig? _dataConfig;
    private DataAccelerationUpgrade? _dataAccelerationUpgrade;
    private DataMaxSpeedUpgrade? _dataMaxSpeedUpgrade;
    private DataBrakesUpgrade? _dataBrakesUpgrade;

    public override void Activate()
    {
        _dataConfig = Entity?.Get<DataConfig>();
        _dataAccelerationUpgrade = Entity?.Get<DataAccelerationUpgrade>();
        _dataMaxSpeedUpgrade = Entity?.Get<DataMaxSpeedUpgrade>();
        _dataBrakesUpgrade = Entity?.Get<DataBrakesUpgrade>();
        Entity?.ListenEvent<ConfigSetEvent>(this);
        Entity?.ListenEvent<CarAccelerationSpeedUpgradeSetEvent>(this);
        Entity?.ListenEvent<CarMaxSpeedUpgradeSetEvent>(this);
        Entity?.ListenEvent<CarBrakesUpgradeSetEvent>(this);
        Refresh();
    }

    public override void Deactivate()
    {
        Entity?.UnlistenEvent<ConfigSetEvent>(this);
        Entity?.UnlistenEvent<CarAccelerationSpeedUpgradeSetEvent>(this);
        Entity?.UnlistenEvent<CarMaxSpeedUpgradeSetEvent>(this);
        Entity?.UnlistenEvent<CarBrakesUpgradeSetEvent>(this);
    }

    public void handleCallback(ConfigSetEvent arguments) => Refresh();

    public void handleCallback(CarAccelerationSpeedUpgradeSetEvent arguments) => SetLevel(_dataAccelerationUpgrade, arguments.Value);

    public void handleCallback(CarMaxSpeedUpgradeSetEvent arguments) => SetLevel(_dataMaxSpeedUpgrade, arguments.Value);

    public void handleCallback(CarBrakesUpgradeSetEvent arguments) => SetLevel(_dataBrakesUpgrade, arguments.Value);

    private void SetLevel<T>(DataStatUpgrade<T>? upgrade, ushort level) where T : DataStatUpgrade<T>, new()
    {
        // Levels run from 1 to 5 on the car, whatever a damaged save or a caller asks for.
        if (upgrade != null) upgrade.Level = Math.Clamp((int)level, CarsExtensions.MinUpgradeLevel, CarsExtensions.MaxUpgradeLevel);
        Refresh();
    }

    private void Refresh()
    {
        // Without a configured car there are no base stats to work from; a level set meanwhile
        // stays stored and takes effect at the next ConfigSetEvent.
        if (_dataConfig?.Value is not ICar car) return;
        Compute(_dataAccelerationUpgrade, car.Acceleration);
        Compute(_dataMaxSpeedUpgrade, car.Speed);
        Compute(_dataBrakesUpgrade, car.Breaks);
        // Has to go before CarStatsUpgradedEvent: the effective stats are recomputed on this one,
        // and the controller would otherwise be given the old values.
        Entity?.SendEvent(new CarStatsRefreshEvent());
        Entity?.SendEvent(new CarStatsUpgradedEvent());
    }

    private static void Compute<T>(DataStatUpgrade<T>? upgrade, float baseStat) where T : DataStatUpgrade<T>, new()
    {
        if (upgrade == null) return;
        upgrade.Bonus = CarsExtensions.GetUpgradeBonus(baseStat, upgrade.Level);
        // Capped at the top level: at level 3 this is the bonus for 4, while at 5 it is the bonus
        // for 5 again and equals Bonus.
        upgrade.NextLevelBonus = CarsExtensions.GetUpgradeBonus(baseStat, Math.Min(upgrade.Level + 1, CarsExtensions.MaxUpgradeLevel));
    }
}
