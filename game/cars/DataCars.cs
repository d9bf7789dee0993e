using Orvane;

namespace Velmora.Cars;

/// <summary>The scene's car catalogue and the cars the player owns (no duplicates).</summary>
public sealed class DataCars : DataComponent<DataCars>
{
    /// <summary>Every car in authored order: the garage's order and the fallback order.</summary>
    public ICar[] Values = [];

    public List<ICar> Owned = new();
}
