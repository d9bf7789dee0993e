/*
 * Copies the garage's global upgrade requests and the previewed car's id into the shared
 * DataCarUpgrade. Each stored level is followed by CarApplyStatsEvent, on which
 * CarUpgradeSyncSystem sends the held levels to the preview entity. CarUpgradeSaveLoadSystem
 * listens to the same requests and reads the same component, so the values have to be written here
 * before it loads or saves.
 */
using Orvane;

namespace Velmora.Cars;

/// <summary>Holds the upgrade levels the garage sets for the previewed car and asks for them to be applied.</summary>
public sealed class CarUpgradeManagingSystem : SystemBase, IListen<CarPreviewEvent>, IListen<CarMaxSpeedUpgradeSetEvent>,
    IListen<CarAccelerationSpeedUpgradeSetEvent>, IListen<CarBrakesUpgradeSetEvent>
{
    private DataCarUpgrade? _dataCarUpgrade;
    private DataCarPreview? _dataCarPreview;

    public override void Activate()
    {
        _dataCarUpgrade = Core.Instance?.Get<DataCarUpgrade>();
        _dataCarPreview = Core.Instance?.Get<DataCarPreview>();
        var previewed = _dataCarPreview?.Car.Value;
        // CarPreviewManagingSystem puts the first catalogue car into DataCarPreview without
        // sending a CarPreviewEvent, so an id already there is picked up here.
        if (_dataCarUpgrade != null && previewed != null) _dataCarUpgrade.CarId = previewed.Id;
        this.ListenGlobalEvent<CarPreviewEvent>();
        this.ListenGlobalEvent<CarMaxSpeedUpgradeSetEvent>();
        this.ListenGlobalEvent<CarAccelerationSpeedUpgradeSetEvent>();
        this.ListenGlobalEvent<CarBrakesUpgradeSetEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarPreviewEvent>();
        this.UnlistenGlobalEvent<CarMaxSpeedUpgradeSetEvent>();
        this.UnlistenGlobalEvent<CarAccelerationSpeedUpgradeSetEvent>();
        this.UnlistenGlobalEvent<CarBrakesUpgradeSetEvent>();
    }

    public void handleCallback(CarPreviewEvent arguments)
    {
        // A preview without a car leaves the last car's id in place.
        if (_dataCarUpgrade != null && arguments.Value != null) _dataCarUpgrade.CarId = arguments.Value.Id;
    }

    public void handleCallback(CarMaxSpeedUpgradeSetEvent arguments)
    {
        if (_dataCarUpgrade == null) return;
        // Stored as received; the 1 to 5 limit is applied when the entity's
        // CarStatsUpgradeBehaviour takes the level.
        _dataCarUpgrade.MaxSpeedUpgradeLevel = arguments.Value;
        this.SendGlobalEvent(new CarApplyStatsEvent());
    }

    public void handleCallback(CarAccelerationSpeedUpgradeSetEvent arguments)
    {
        if (_dataCarUpgrade == null) return;
        _dataCarUpgrade.AccelerationUpgradeLevel = arguments.Value;
        this.SendGlobalEvent(new CarApplyStatsEvent());
    }

    public void handleCallback(CarBrakesUpgradeSetEvent arguments)
    {
        if (_dataCarUpgrade == null) return;
        _dataCarUpgrade.BrakesUpgradeLevel = arguments.Value;
        this.SendGlobalEvent(new CarApplyStatsEvent());
    }
}
