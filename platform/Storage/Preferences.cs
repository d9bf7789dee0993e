using System.Text.Json;

namespace Platform;

/// <summary>
/// The key-value preferences store: integer and string entries in one JSON file (prefs.json) in the
/// persistent data directory, written atomically after each change. A file that cannot be read is
/// moved aside and the store starts empty.
/// </summary>
public static class Preferences
{
    private const string FileName = "prefs.json";

    // Each host reads the file afresh, so a host never sees entries another host cached.
    private static readonly HostLocal<Cache> State = new(static () => new Cache());

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0) =>
        Load().Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Load().Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool HasKey(string key) => Load().Ints.ContainsKey(key) || Load().Strings.ContainsKey(key);

    public static void SetInt(string key, int value)
    {
        var entries = Load();
        entries.Strings.Remove(key);
        entries.Ints[key] = value;
        Write(entries);
    }

    public static void SetString(string key, string value)
    {
        var entries = Load();
        entries.Ints.Remove(key);
        entries.Strings[key] = value;
        Write(entries);
    }

    public static void DeleteKey(string key)
    {
        var entries = Load();
        if (entries.Ints.Remove(key) | entries.Strings.Remove(key)) Write(entries);
    }

    /// <summary>Drops the cached entries so the next read goes to the file (the data directory changed).</summary>
    internal static void Forget() => State.Reset();

    private static Entries Load()
    {
        var cache = State.Value;
        return cache.Entries ??= Read();
    }

    private static Entries Read()
    {
        var path = FilePath;
        var entries = new Entries();
        if (!File.Exists(path)) return entries;
        try
        {
            entries = JsonSerializer.Deserialize<Entries>(File.ReadAllText(path)) ?? new Entries();
            entries.Ints ??= new Dictionary<string, int>();
            entries.Strings ??= new Dictionary<string, string>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = AtomicFile.MoveAside(path);
            Console.Error.WriteLine($"Preferences could not be read ({e.Message}); kept as {aside}, starting empty.");
        }
        return entries;
    }

    private static void Write(Entries entries) =>
        AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(entries, new JsonSerializerOptions { WriteIndented = true }));

    private sealed class Cache
    {
        public Entries? Entries;
    }

    private sealed class Entries
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }
}
