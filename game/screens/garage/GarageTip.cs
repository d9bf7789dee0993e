using Velmora.Cars;

namespace Velmora.Menu.UI;

/// <summary>The garage's line under a car the player does not own: the reputation it still needs, else its price.</summary>
public static class GarageTip
{
    public static string For(ICar car, int reputation) => reputation < car.ReputationRequired
        ? "required_reputation".Localize() + ": <b>" + car.ReputationRequired + "</b> <sprite index=1>"
        : "cost".Localize() + ": <b>" + car.Price + "</b> <sprite index=0>";
}
