using System.Text.Json.Serialization;
using Velmora.Content;

namespace Velmora.Cars;

/// <summary>content/cars.json: every car in garage order, and the cars every new player owns.</summary>
public sealed class CarCatalogue : IContentEntry
{
    public const string File = "cars.json";

    [JsonInclude] internal ScriptableCar[]? cars;
    [JsonInclude] internal CarId[]? ownedByDefault;

    /// <summary>The catalogue in authored order: the garage's next/previous order and the fallback order.</summary>
    public ScriptableCar[] Cars => cars ?? [];

    public string EntryName => "catalogue";

    /// <summary>Reads and validates content/cars.json; a broken file throws a <see cref="ContentException"/>.</summary>
    public static CarCatalogue Load() => ContentLoader.LoadSingle<CarCatalogue>(File);

    /// <summary>The cars of <see cref="ownedByDefault"/>, in that order.</summary>
    public List<ScriptableCar> OwnedByDefault()
    {
        var owned = new List<ScriptableCar>();
        foreach (var id in ownedByDefault ?? [])
        {
            var car = Find(id);
            if (car != null && !owned.Contains(car)) owned.Add(car);
        }
        return owned;
    }

    private ScriptableCar? Find(CarId id) => Array.Find(Cars, car => car.id == id);

    public void Validate(ContentValidator check)
    {
        check.Require(cars is { Length: > 0 }, nameof(cars), "must list at least one car");
        var seen = new HashSet<CarId>();
        for (var i = 0; i < cars!.Length; i++)
        {
            var car = cars[i];
            check.Require(car != null, nameof(cars), "entry #" + i + " is null");
            var carCheck = check.ForEntry(car!.EntryName);
            car.Validate(carCheck);
            carCheck.Require(seen.Add(car.id), nameof(ScriptableCar.id), "appears twice");
        }
        check.Require(ownedByDefault is { Length: > 0 }, nameof(ownedByDefault), "must name the car every new player owns");
        foreach (var id in ownedByDefault!)
            check.Require(seen.Contains(id), nameof(ownedByDefault), $"'{id}' is not one of the listed cars");
    }
}
