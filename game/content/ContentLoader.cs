using System.Text.Json;
using System.Text.Json.Serialization;
using Platform;

namespace Velmora.Content;

/// <summary>
/// Loads the authored JSON files of content/ into their record classes. Unknown members are refused
/// (a misspelt field would otherwise be silently ignored), enumerations are written by name, and
/// every entry is validated; any fault stops loading with a <see cref="ContentException"/>.
/// </summary>
public static class ContentLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads content/<paramref name="file"/>, a JSON array of entries, and validates each entry.</summary>
    public static T[] LoadList<T>(string file) where T : class, IContentEntry =>
        ParseList<T>(file, ReadText(file));

    /// <summary>Reads content/<paramref name="file"/>, one JSON object, and validates it.</summary>
    public static T LoadSingle<T>(string file) where T : class, IContentEntry
    {
        var record = Deserialize<T>(file, ReadText(file)) ?? throw new ContentException(file, null, null, "holds no record");
        record.Validate(new ContentValidator(file, record.EntryName));
        return record;
    }

    public static T[] ParseList<T>(string file, string json) where T : class, IContentEntry
    {
        var entries = Deserialize<T?[]>(file, json) ?? throw new ContentException(file, null, null, "holds no list");
        var result = new T[entries.Length];
        var names = new HashSet<string>();
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i] ?? throw new ContentException(file, "#" + i, null, "is null");
            entry.Validate(new ContentValidator(file, entry.EntryName));
            if (!names.Add(entry.EntryName)) throw new ContentException(file, entry.EntryName, null, "appears twice");
            result[i] = entry;
        }
        return result;
    }

    private static string ReadText(string file)
    {
        var path = ContentPaths.Combine(file);
        if (!File.Exists(path)) throw new ContentException(file, null, null, "is missing (looked in " + ContentPaths.Root + ")");
        return File.ReadAllText(path);
    }

    private static T? Deserialize<T>(string file, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            var (entry, field) = SplitPath(e.Path);
            var line = e.LineNumber.HasValue ? " (line " + (e.LineNumber + 1) + ")" : "";
            throw new ContentException(file, entry, field, FirstSentence(e.Message) + line, e);
        }
    }

    /// <summary>"$[3].price" → entry "#3", field "price"; "$.title" → field "title".</summary>
    private static (string? Entry, string? Field) SplitPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return (null, null);
        var rest = path.StartsWith('$') ? path[1..] : path;
        string? entry = null;
        if (rest.StartsWith('['))
        {
            var close = rest.IndexOf(']');
            entry = "#" + rest[1..close];
            rest = rest[(close + 1)..];
        }
        var field = rest.TrimStart('.');
        return (entry, field.Length == 0 ? null : field);
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
