using Orvane;

namespace Velmora.Cars;

/// <summary>The scene's current car: chosen in the garage, driven in the game scene.</summary>
public sealed class DataCar : DataComponent<DataCar>
{
    /// <summary>
    /// The car the game scene spawned; the starters set it to <see cref="CarId.VAZ_2106"/>. It hides the
    /// record's slot id, which entities still read through the component interface.
    /// </summary>
    public new CarId Id;

    public ICar? Value;

    /// <summary>The spawned player-car entity (game scene only).</summary>
    public IEntity? Entity;
}
