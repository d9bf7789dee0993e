using Orvane;

namespace Velmora;

/// <summary>The configuration of the entity it sits on: for a car entity, the car it is.</summary>
public sealed class DataConfig : DataComponent<DataConfig>
{
    public IConfig? Value;
}
