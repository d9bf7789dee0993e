namespace Orvane;

/// <summary>The renderer of an entity, such as the body of a car.</summary>
public sealed class DataRenderer : DataComponent<DataRenderer>
{
    public Platform.MeshRenderer? Value;
}
