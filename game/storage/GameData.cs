using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>
/// The save record, held for the whole run and written whole. The field order is the member order
/// of the file. A fresh record has no missions and absent arrays; one read from a file always has
/// its arrays and a last-active mission (id None when none was running).
/// </summary>
public sealed class GameData : IJsonOnSerializing, IJsonOnDeserialized
{
    public int SoftMoney;
    public int HardMoney;
    public int Reputation;
    public Mission? LastActiveMission;
    public ushort LastStoryMissionId;
    public Mission[]? SideMissions;
    public CarSaveData[]? CarSaveDatas;
    public ushort LastChoosedCar;
    public ushort GraphicLevel;
    public ushort[]? OwnedCars;
    public bool IsAdDisabled;
    public bool IsRated;

    void IJsonOnSerializing.OnSerializing() => FillAbsent();
    void IJsonOnDeserialized.OnDeserialized() => FillAbsent();

    private void FillAbsent()
    {
        LastActiveMission ??= Mission.Empty();
        SideMissions ??= [];
        CarSaveDatas ??= [];
        OwnedCars ??= [];
        // A list written by hand may hold null entries; none of the loaders expects one.
        if (Array.IndexOf(SideMissions, null) >= 0) SideMissions = Array.FindAll(SideMissions, m => m != null);
    }
}
