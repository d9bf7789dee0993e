using Orvane;

namespace Velmora.Cars;

/// <summary>Keeps one saved record of upgrade levels per upgraded car, loads the previewed car's record and applies it.</summary>
public sealed class CarUpgradeSaveLoadSystem : SystemBase, IListen<CarMaxSpeedUpgradeSetEvent>, IListen<CarAccelerationSpeedUpgradeSetEvent>,
    IListen<CarBrakesUpgradeSetEvent>, IListen<CarPreviewEvent>
{
    private DataCarUpgrade? _dataCarUpgrade;

    public override void Activate()
    {
        _dataCarUpgrade = Core.Instance?.Get<DataCarUpgrade>();
        Load();
        this.ListenGlobalEvent<CarMaxSpeedUpgradeSetEvent>();
        this.ListenGlobalEvent<CarAccelerationSpeedUpgradeSetEvent>();
        this.ListenGlobalEvent<CarBrakesUpgradeSetEvent>();
        this.ListenGlobalEvent<CarPreviewEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarMaxSpeedUpgradeSetEvent>();
        this.UnlistenGlobalEvent<CarAccelerationSpeedUpgradeSetEvent>();
        this.UnlistenGlobalEvent<CarBrakesUpgradeSetEvent>();
        this.UnlistenGlobalEvent<CarPreviewEvent>();
    }

    /// <summary>
    /// Copies the held car's saved levels and applies them. A car without a record starts from level 1:
    /// keeping the previous car's levels would make the garage charge and send the wrong levels.
    /// </summary>
    public void Load()
    {
        if (_dataCarUpgrade == null) return;
        var records = LocalStorage.GameData?.CarSaveDatas;
        var index = records == null ? -1 : IndexOf(records, _dataCarUpgrade.CarId);
        if (index < 0)
        {
            _dataCarUpgrade.MaxSpeedUpgradeLevel = CarsExtensions.MinUpgradeLevel;
            _dataCarUpgrade.AccelerationUpgradeLevel = CarsExtensions.MinUpgradeLevel;
            _dataCarUpgrade.BrakesUpgradeLevel = CarsExtensions.MinUpgradeLevel;
            return;
        }
        var record = records![index];
        // Level 0 is not a level: the garage would charge for an upgrade that adds nothing.
        _dataCarUpgrade.MaxSpeedUpgradeLevel = Math.Max(record.MaxSpeedUpgradeLevel, (ushort)CarsExtensions.MinUpgradeLevel);
        _dataCarUpgrade.AccelerationUpgradeLevel = Math.Max(record.AccelerationUpgradeLevel, (ushort)CarsExtensions.MinUpgradeLevel);
        _dataCarUpgrade.BrakesUpgradeLevel = Math.Max(record.BrakesUpgradeLevel, (ushort)CarsExtensions.MinUpgradeLevel);
        this.SendGlobalEvent(new CarApplyStatsEvent());
    }

    /// <summary>Overwrites the held car's record with its levels, or appends one, and applies them.</summary>
    public void Save()
    {
        var gameData = LocalStorage.GameData;
        if (gameData == null || _dataCarUpgrade == null) return;
        var record = new CarSaveData
        {
            Id = _dataCarUpgrade.CarId,
            MaxSpeedUpgradeLevel = (ushort)_dataCarUpgrade.MaxSpeedUpgradeLevel,
            AccelerationUpgradeLevel = (ushort)_dataCarUpgrade.AccelerationUpgradeLevel,
            BrakesUpgradeLevel = (ushort)_dataCarUpgrade.BrakesUpgradeLevel,
        };
        var records = gameData.CarSaveDatas;
        var index = records == null ? -1 : IndexOf(records, record.Id);
        if (index >= 0) records![index] = record;
        else gameData.CarSaveDatas = records.Add(record);
        this.SendGlobalEvent(new CarApplyStatsEvent());
    }

    public void handleCallback(CarMaxSpeedUpgradeSetEvent arguments) => Save();

    public void handleCallback(CarAccelerationSpeedUpgradeSetEvent arguments) => Save();

    public void handleCallback(CarBrakesUpgradeSetEvent arguments) => Save();

    public void handleCallback(CarPreviewEvent arguments) => Load();

    private static int IndexOf(CarSaveData[] records, ushort carId)
    {
        for (var i = 0; i < records.Length; i++)
        {
            if (records[i].Id == carId) return i;
        }
        return -1;
    }
}
