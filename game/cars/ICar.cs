using Velmora.Economic;

namespace Velmora.Cars;

/// <summary>A car of the catalogue: identity, garage texts, price and reputation gate, base stats and its template.</summary>
public interface ICar : IName, IBuyable, IConfig
{
    ushort Id { get; }

    /// <summary>Base acceleration; the vehicle controller's engine torque.</summary>
    float Acceleration { get; }

    /// <summary>Base top speed in km/h.</summary>
    float Speed { get; }

    /// <summary>Base braking; the vehicle controller's brake torque.</summary>
    float Breaks { get; }

    int ReputationRequired { get; }
    bool IsCanBeEarnedByRate { get; }
    bool IsTallCar { get; }

    /// <summary>Name of the object template spawned for this car (one of the player-car templates).</summary>
    string TemplateId { get; }
}
