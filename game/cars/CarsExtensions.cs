using Orvane;

namespace Velmora.Cars;

/// <summary>Look-ups over the catalogue and ownership, and the upgrade price and bonus curves.</summary>
public static class CarsExtensions
{
    public const int MinUpgradeLevel = 1;
    public const int MaxUpgradeLevel = 5;

    private const int FirstUpgradePrice = 75;
    private const float UpgradePriceGrowth = 1.4f;
    private const float UpgradeBonusPercentPerLevel = 5f;

    /// <summary>The first car of <paramref name="cachedCars"/> (the scene's catalogue when none) with this id; null when none matches.</summary>
    public static ICar? GetCarWithThisId(ushort id, IEnumerable<ICar>? cachedCars = null)
    {
        var cars = cachedCars ?? Core.Instance?.Get<DataCars>()?.Values;
        if (cars == null) return null;
        foreach (var car in cars)
        {
            if (car != null && car.Id == id) return car;
        }
        return null;
    }

    public static ICar? GetCarWithThisId(CarId id, IEnumerable<ICar>? cachedCars = null) => GetCarWithThisId((ushort)id, cachedCars);

    /// <summary>
    /// True when the car is in <paramref name="cachedOwnedCars"/> (the scene's owned list when none), or when
    /// the save holds upgrade levels for it: a car with saved upgrades counts as owned.
    /// </summary>
    public static bool IsCarOwned(ICar? car, IEnumerable<ICar>? cachedOwnedCars = null)
    {
        if (car == null) return false;
        var owned = cachedOwnedCars ?? Core.Instance?.Get<DataCars>()?.Owned;
        if (owned != null)
        {
            foreach (var ownedCar in owned)
            {
                if (Equals(ownedCar, car)) return true;
            }
        }
        var records = LocalStorage.GameData?.CarSaveDatas;
        if (records == null) return false;
        foreach (var record in records)
        {
            if (record.Id == car.Id) return true;
        }
        return false;
    }

    /// <summary>
    /// The soft-money price of raising a stat from <paramref name="level"/> to the next: 75, then ×1.4 per
    /// level, each step rounded to a whole number and then to the nearest 10 (75, 110, 150, 210, 290, …).
    /// </summary>
    public static int GetUpgradePriceForThisLevel(int level)
    {
        var price = FirstUpgradePrice;
        for (var i = 1; i < level; i++)
        {
            var grown = price * UpgradePriceGrowth;
            // Levels far beyond the garage's would overflow; the price saturates instead.
            if (grown >= int.MaxValue - 10) return int.MaxValue;
            price = ((int)MathF.Round(grown)).RoundTo10();
        }
        return price;
    }

    /// <summary>What an upgrade level adds to a base stat: nothing at level 1, then 10, 15, 20 and 25 %.</summary>
    public static float GetUpgradeBonus(float baseStat, int level) =>
        level <= MinUpgradeLevel ? 0f : baseStat.GetPercentage(UpgradeBonusPercentPerLevel * level);
}
