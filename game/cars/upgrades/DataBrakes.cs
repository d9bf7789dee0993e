using Orvane;

namespace Velmora.Cars;

/// <summary>Effective braking of the car entity: base plus upgrade bonus. 200 until a car configures it.</summary>
public sealed class DataBrakes : DataComponent<DataBrakes>
{
    public float Value = 200f;
}
