using Orvane;
using Velmora.Vehicle;

namespace Velmora.Cars;

/// <summary>Keeps a car entity's effective stats at the catalogue's base stats plus the current upgrade bonuses.</summary>
public sealed class CarStatsBehaviour : Behaviour, IListen<ConfigSetEvent>, IListen<CarStatsRefreshEvent>
{
    private DataConfig? _dataConfig;
    private DataAcceleration? _dataAcceleration;
    private DataMaxSpeed? _dataMaxSpeed;
    private DataBrakes? _dataBrakes;
    private DataAccelerationUpgrade? _dataAccelerationUpgrade;
    private DataMaxSpeedUpgrade? _dataMaxSpeedUpgrade;
    private DataBrakesUpgrade? _dataBrakesUpgrade;

    public override void Activate()
    {
        _dataConfig = Entity?.Get<DataConfig>();
        _dataAcceleration = Entity?.Get<DataAcceleration>();
        _dataMaxSpeed = Entity?.Get<DataMaxSpeed>();
        _dataBrakes = Entity?.Get<DataBrakes>();
        _dataAccelerationUpgrade = Entity?.Get<DataAccelerationUpgrade>();
        _dataMaxSpeedUpgrade = Entity?.Get<DataMaxSpeedUpgrade>();
        _dataBrakesUpgrade = Entity?.Get<DataBrakesUpgrade>();
        Entity?.ListenEvent<ConfigSetEvent>(this);
        Entity?.ListenEvent<CarStatsRefreshEvent>(this);
        Refresh();
    }

    public override void Deactivate()
    {
        Entity?.UnlistenEvent<ConfigSetEvent>(this);
        Entity?.UnlistenEvent<CarStatsRefreshEvent>(this);
    }

    public void handleCallback(ConfigSetEvent arguments)
    {
        if (Refresh()) Entity?.SendEvent(new CarStatsUpgradedEvent());
    }

    public void handleCallback(CarStatsRefreshEvent arguments) => Refresh();

    /// <summary>Recomputes the effective stats; false (and nothing changed) when the entity is not configured as a car.</summary>
    private bool Refresh()
    {
        if (_dataConfig?.Value is not ICar car) return false;
        // Always from the base stat, so raising and lowering a level never accumulates.
        if (_dataAcceleration != null) _dataAcceleration.Value = car.Acceleration + (_dataAccelerationUpgrade?.Bonus ?? 0f);
        if (_dataMaxSpeed != null) _dataMaxSpeed.Value = car.Speed + (_dataMaxSpeedUpgrade?.Bonus ?? 0f);
        if (_dataBrakes != null) _dataBrakes.Value = car.Breaks + (_dataBrakesUpgrade?.Bonus ?? 0f);
        return true;
    }
}
