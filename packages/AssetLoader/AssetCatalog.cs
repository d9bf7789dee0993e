using Platform;

namespace AssetLoader;

/// <summary>The templates that can be loaded on demand, by key, for the current host. The first registration of a key wins.</summary>
public static class AssetCatalog
{
    private static readonly HostLocal<Catalog> State = new(static () => new Catalog());

    public static void Register(string key, Func<SceneTemplate> source) => State.Value.Sources.TryAdd(key, source);

    public static bool Contains(AssetReference reference) => reference.IsSet && State.Value.Sources.ContainsKey(reference.Key);

    /// <summary>The template behind a reference, built once on first use; null for an unknown key.</summary>
    public static SceneTemplate? Resolve(AssetReference reference)
    {
        if (!reference.IsSet) return null;
        var catalog = State.Value;
        if (catalog.Loaded.TryGetValue(reference.Key, out var template)) return template;
        if (!catalog.Sources.TryGetValue(reference.Key, out var source)) return null;
        template = source();
        catalog.Loaded[reference.Key] = template;
        return template;
    }

    /// <summary>Forgets every registration and loaded template (tests start from an empty catalogue).</summary>
    public static void Clear() => State.Reset();

    private sealed class Catalog
    {
        public readonly Dictionary<string, Func<SceneTemplate>> Sources = new(StringComparer.Ordinal);
        public readonly Dictionary<string, SceneTemplate> Loaded = new(StringComparer.Ordinal);
    }
}
