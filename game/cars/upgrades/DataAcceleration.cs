using Orvane;

namespace Velmora.Cars;

/// <summary>Effective acceleration of the car entity: base plus upgrade bonus.</summary>
public sealed class DataAcceleration : DataComponent<DataAcceleration>
{
    public float Value;
}
