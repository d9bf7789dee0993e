using Orvane;

namespace Velmora.Cars;

/// <summary>The player's car entity exists in the game scene.</summary>
public struct CarPlayerSpawnedEvent
{
    public IEntity? Value;

    public CarPlayerSpawnedEvent(IEntity? value) => Value = value;
}
