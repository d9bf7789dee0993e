using Orvane;

namespace Velmora.Cars;

/// <summary>Supplies <see cref="DataCars"/>: the authored catalogue (shared, not copied) and the cars every new player owns.</summary>
public sealed class DataCarsWrapper : ComponentWrapper<DataCars>
{
    public ScriptableCar[] Values = [];
    public List<ScriptableCar> Owned = new();

    /// <summary>Takes the catalogue and default-owned cars of a loaded content file.</summary>
    public void Use(CarCatalogue catalogue)
    {
        Values = catalogue.Cars;
        Owned = catalogue.OwnedByDefault();
    }

    public override DataCars GetData()
    {
        data.Values = Values;
        foreach (var car in Owned)
        {
            // The owned list never holds a car twice, also when this wrapper is linked again.
            if (car != null && !data.Owned.Contains(car)) data.Owned.Add(car);
        }
        return data;
    }
}
