using Orvane;

namespace Velmora;

/// <summary>The authored configuration (car) this entity is.</summary>
public sealed class DataConfig : DataComponent<DataConfig>
{
    public IConfig? Value;
}
