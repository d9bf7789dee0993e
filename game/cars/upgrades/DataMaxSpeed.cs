using Orvane;

namespace Velmora.Cars;

/// <summary>Effective top speed of the car entity in km/h: base plus upgrade bonus.</summary>
public sealed class DataMaxSpeed : DataComponent<DataMaxSpeed>
{
    public float Value;
}
