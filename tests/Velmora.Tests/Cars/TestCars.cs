using Velmora.Cars;

namespace Velmora.Tests.Cars;

/// <summary>Small hand-made cars, so the flows are tested apart from the shipped catalogue's numbers.</summary>
internal static class TestCars
{
    public static ScriptableCar Make(CarId id, int price = 1000, int reputation = 0, float speed = 150f,
        float acceleration = 200f, float brakes = 1500f, bool earnedByRate = false) => new()
    {
        id = id,
        carName = "car_" + (int)id + "_name",
        description = "car_" + (int)id + "_description",
        productIcon = "car_icon",
        templateId = id.ToString(),
        price = price,
        reputationRequired = reputation,
        speed = speed,
        acceleration = acceleration,
        breaks = brakes,
        isCanBeEarnedByRate = earnedByRate,
    };

    /// <summary>A free starter car, a mid car and a late car, in garage order.</summary>
    public static ScriptableCar[] Garage() =>
    [
        Make(CarId.VAZ_2106, price: 0, speed: 130f),
        Make(CarId.Mers, price: 1000, reputation: 5, speed: 200f),
        Make(CarId.Skyline, price: 5000, reputation: 20, speed: 180f),
    ];
}
