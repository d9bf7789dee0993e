namespace Orvane;

/// <summary>A renderer of an entity; typed loosely until the rendering layer provides renderer components.</summary>
public sealed class DataRenderer : DataComponent<DataRenderer>
{
    public object? Value;
}
