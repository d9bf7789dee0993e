using Orvane;
using Velmora.Cars;

namespace Velmora.Rate;

/// <summary>When the garage offers a car for rating the game: the car can be earned that way, is not owned, and the game was never rated.</summary>
public static class RateOffer
{
    /// <summary>True when the rating prompt belongs on screen for the previewed <paramref name="car"/> (the catalogue's car of the previewed id).</summary>
    public static bool IsOffered(ICar? car)
    {
        var dataRate = Core.Instance?.Get<DataRate>();
        return dataRate is { IsRated: false } && car is { IsCanBeEarnedByRate: true } && !CarsExtensions.IsCarOwned(car);
    }
}
