using Platform;

namespace AssetLoader;

/// <summary>The templates that can be loaded on demand, by key. The first registration of a key wins.</summary>
public static class AssetCatalog
{
    private static readonly Dictionary<string, Func<SceneTemplate>> Sources = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneTemplate> Loaded = new(StringComparer.Ordinal);

    public static void Register(string key, Func<SceneTemplate> source) => Sources.TryAdd(key, source);

    public static bool Contains(AssetReference reference) => reference.IsSet && Sources.ContainsKey(reference.Key);

    /// <summary>The template behind a reference, built once on first use; null for an unknown key.</summary>
    public static SceneTemplate? Resolve(AssetReference reference)
    {
        if (!reference.IsSet) return null;
        if (Loaded.TryGetValue(reference.Key, out var template)) return template;
        if (!Sources.TryGetValue(reference.Key, out var source)) return null;
        template = source();
        Loaded[reference.Key] = template;
        return template;
    }

    /// <summary>Forgets every registration and loaded template (tests start from an empty catalogue).</summary>
    public static void Clear()
    {
        Sources.Clear();
        Loaded.Clear();
    }
}
