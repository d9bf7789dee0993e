using Velmora.Cars;

namespace Velmora;

/// <summary>What survives every scene change for the whole run: the save record and the car last chosen.</summary>
public static class LocalStorage
{
    /// <summary>The one in-memory save record; null until the first scene loads it.</summary>
    public static GameData? GameData { get; set; }

    /// <summary>The car last chosen in the garage this run; not saved (the record keeps its id).</summary>
    public static ICar? ChoosedCar { get; set; }
}
