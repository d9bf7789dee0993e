using Orvane;

namespace Velmora.Cars;

/// <summary>Sends the held upgrade levels to the preview car entity whenever they are to be applied.</summary>
public sealed class CarUpgradeSyncSystem : SystemBase, IListen<CarApplyStatsEvent>
{
    private DataCarUpgrade? _dataCarUpgrade;
    private DataCarPreview? _dataCarPreview;

    public override void Activate()
    {
        _dataCarUpgrade = Core.Instance?.Get<DataCarUpgrade>();
        _dataCarPreview = Core.Instance?.Get<DataCarPreview>();
        this.ListenGlobalEvent<CarApplyStatsEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarApplyStatsEvent>();

    public void handleCallback(CarApplyStatsEvent arguments)
    {
        var entity = _dataCarPreview?.CurrentEntity;
        if (entity == null || _dataCarUpgrade == null) return;
        entity.SendEvent(new CarAccelerationSpeedUpgradeSetEvent(ToLevel(_dataCarUpgrade.AccelerationUpgradeLevel)));
        entity.SendEvent(new CarMaxSpeedUpgradeSetEvent(ToLevel(_dataCarUpgrade.MaxSpeedUpgradeLevel)));
        entity.SendEvent(new CarBrakesUpgradeSetEvent(ToLevel(_dataCarUpgrade.BrakesUpgradeLevel)));
    }

    // The events carry 16 bits; a level outside them could only come from a damaged save.
    private static ushort ToLevel(int level) => (ushort)Math.Clamp(level, 0, ushort.MaxValue);
}
