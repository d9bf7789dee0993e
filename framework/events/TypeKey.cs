namespace Orvane;

/// <summary>Per-type copy of a type's key, so asking for a known type is a field read instead of a map lookup.</summary>
internal static class TypeKey<T>
{
    public static readonly int Value = HashCodeTypeTool.KeyOf(typeof(T));
}
