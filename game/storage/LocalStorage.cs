using Platform;
using Velmora.Cars;

namespace Velmora;

/// <summary>What survives every scene change for the whole run of a host: the save record and the car last chosen.</summary>
public static class LocalStorage
{
    private static readonly HostLocal<Kept> State = new(static () => new Kept());

    /// <summary>The one in-memory save record; null until the first scene loads it.</summary>
    public static GameData? GameData
    {
        get => State.Value.GameData;
        set => State.Value.GameData = value;
    }

    /// <summary>The car last chosen in the garage this run; not saved (the record keeps its id).</summary>
    public static ICar? ChoosedCar
    {
        get => State.Value.ChoosedCar;
        set => State.Value.ChoosedCar = value;
    }

    private sealed class Kept
    {
        public GameData? GameData;
        public ICar? ChoosedCar;
    }
}
