using Ads;
using Velmora.Cars;

namespace Velmora.Ads;

/// <summary>
/// Which house advertisements suit the player, judged from the save record; asked only when the player
/// accepted personalised advertising. Nothing leaves the machine.
/// </summary>
public static class HouseAdAudience
{
    public static bool Suits(AdCard card)
    {
        var record = LocalStorage.GameData;
        if (record == null || !Enum.TryParse<AdTopic>(card.Topic, out var topic)) return true;
        return topic switch
        {
            AdTopic.Rating => !record.IsRated,
            AdTopic.Garage => record.SoftMoney >= CarsExtensions.GetUpgradePriceForThisLevel(CarsExtensions.MinUpgradeLevel),
            _ => true,
        };
    }
}
