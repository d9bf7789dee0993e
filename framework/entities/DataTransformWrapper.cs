namespace Orvane;

/// <summary>Puts a <see cref="DataTransform"/> into its holder; an authored record without a transform gets this object's own.</summary>
public sealed class DataTransformWrapper : ComponentWrapper<DataTransform>
{
    public override DataTransform GetData()
    {
        data.Value ??= Transform;
        return data;
    }
}
