using Platform;

namespace Orvane;

/// <summary>The transform of an entity's scene object.</summary>
public sealed class DataTransform : DataComponent<DataTransform>
{
    public Transform? Value;
}
