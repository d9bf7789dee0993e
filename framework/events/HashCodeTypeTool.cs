namespace Orvane;

/// <summary>
/// Integer keys of types, the same for the whole run and never shared by two types. They key the
/// container, the event buses and the component pool; they are never saved or sent anywhere.
/// Hosts on several threads share them, so the table is guarded.
/// </summary>
public static class HashCodeTypeTool
{
    private static readonly Dictionary<Type, int> HashCodes = new();

    /// <summary>The key of <typeparamref name="T"/> itself.</summary>
    public static int GetCachedHashCode<T>() => TypeKey<T>.Value;

    /// <summary>The key of the object's exact run-time type; -1 for null.</summary>
    public static int GetCachedHasCode<T>(T instance) => instance == null ? -1 : KeyOf(instance.GetType());

    internal static int KeyOf(Type type)
    {
        lock (HashCodes)
        {
            if (HashCodes.TryGetValue(type, out var key)) return key;
            // Keys are handed out in order of first use, so they stay small and can index arrays.
            key = HashCodes.Count;
            HashCodes.Add(type, key);
            return key;
        }
    }
}
