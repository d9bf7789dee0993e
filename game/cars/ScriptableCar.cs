/*
 * Holds one car as read from JSON and exposes it read-only through ICar to the garage, ownership
 * and save code. CarCatalogue calls Validate on each entry and itself checks that no id appears
 * twice, since a single car cannot see its neighbours. After loading, only the open and owned
 * flags have methods to change them. DataCarsWrapper hands out these same instances, so a flag set
 * here is seen by every holder of the car.
 */
using System.Text.Json.Serialization;
using Platform;
using Velmora.Content;

namespace Velmora.Cars;

/// <summary>
/// One authored car of content/cars.json. The open and owned flags live only in the loaded record and
/// are never saved: lasting ownership is the save's owned list.
/// </summary>
public sealed class ScriptableCar : ICar, IContentEntry
{
    public const int MaxPrice = 10_000_000;
    public const int MaxReputation = 100_000;

    /// <summary>
    /// JsonInclude lets the serializer fill the internal setters and fields below; without it a
    /// value in the file would be skipped and the default would stay.
    /// </summary>
    [JsonInclude] public string ProductDescription { get; internal set; } = "";
    [JsonInclude] public int PremiumPrice { get; internal set; }
    [JsonInclude] internal CarId id;
    [JsonInclude] internal string carName = "";
    [JsonInclude] internal string description = "";
    [JsonInclude] internal string productIcon = "";
    [JsonInclude] internal bool isOpen;
    [JsonInclude] internal bool isOpenByDefault;
    [JsonInclude] internal int price;
    [JsonInclude] internal int reputationRequired;
    [JsonInclude] internal bool isBuyable;
    [JsonInclude] internal bool isOwned;
    [JsonInclude] internal string templateId = "";
    [JsonInclude] internal float acceleration;
    [JsonInclude] internal float speed;
    [JsonInclude] internal float breaks;
    [JsonInclude, JsonConverter(typeof(HexColorJsonConverter))] internal Color paintColor = Color.White;
    [JsonInclude] internal bool isTallCar;
    [JsonInclude] internal bool isCanBeEarnedByRate;

    public ushort Id => (ushort)id;
    public string Name => carName;
    public string Description => description;
    public string ProductName => carName;
    public string ProductIcon => productIcon;
    public bool IsOpen => isOpen;
    public bool IsOpenByDefault => isOpenByDefault;
    public int Price => price;
    public int ReputationRequired => reputationRequired;

    /// <summary>The authored flag, returned unchanged: set means the car cannot be bought.</summary>
    public bool IsNotBuyable => isBuyable;

    public bool IsInCollection => isOwned;
    public string TemplateId => templateId;
    public float Acceleration => acceleration;
    public float Speed => speed;
    public float Breaks => breaks;
    public Color PaintColor => paintColor;
    public bool IsTallCar => isTallCar;
    public bool IsCanBeEarnedByRate => isCanBeEarnedByRate;

    /// <summary>
    /// CarCatalogue labels this car's checks with this text before Validate has checked the id.
    /// </summary>
    public string EntryName => id.ToString();

    public void Unlock() => isOpen = true;

    public void Lock() => isOpen = false;

    /// <summary>
    /// Sets only this record's flag. CarsExtensions.IsCarOwned decides from the owned list and the
    /// saved upgrade records, so it does not notice this call.
    /// </summary>
    public void Own() => isOwned = true;

    public void UnOwn() => isOwned = false;

    public void Validate(ContentValidator check)
    {
        check.Require(id != CarId.None, nameof(id), "must name one of the cars");
        check.NotEmpty(carName, nameof(carName));
        check.NotEmpty(description, nameof(description));
        check.NotEmpty(productIcon, nameof(productIcon));
        check.InRange(price, 0, MaxPrice, nameof(price));
        check.InRange(PremiumPrice, 0, MaxPrice, nameof(PremiumPrice));
        check.InRange(reputationRequired, 0, MaxReputation, nameof(reputationRequired));
        // The player-car templates carry the car ids' names; index 0 of the names is None.
        check.Require(Array.IndexOf(Enum.GetNames<CarId>(), templateId) > 0,
            nameof(templateId), $"must name a player-car template, one of the car ids (is '{templateId}')");
        CheckStat(check, acceleration, CarStatScales.Acceleration, nameof(acceleration));
        CheckStat(check, speed, CarStatScales.MaxSpeed, nameof(speed));
        CheckStat(check, breaks, CarStatScales.Brakes, nameof(breaks));
    }

    /// <summary>
    /// Finds the highest base stat by dividing the bar's scale by the top-level growth. Level 5
    /// adds 25 %, so acceleration may reach 350 / 1.25 = 280, speed 184 and brakes 2400. Changing
    /// the bonus curve, the maximum level or a scale moves these limits and can make existing
    /// content fail.
    /// </summary>
    private static void CheckStat(ContentValidator check, float value, float scale, string field)
    {
        // Base stats leave room for the highest upgrade level on the garage's bars.
        var most = scale / (1f + CarsExtensions.GetUpgradeBonus(1f, CarsExtensions.MaxUpgradeLevel));
        // Zero is rejected, and so is NaN, because it fails both comparisons.
        check.Require(value > 0f && value <= most, field,
            $"must be above 0 and at most {most}, so that the fully upgraded car still fits the garage scale of {scale} (is {value})");
    }
}
