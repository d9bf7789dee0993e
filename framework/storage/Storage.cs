using System.Text;
using System.Text.Json;
using Platform;

namespace Orvane;

/// <summary>
/// The save file (data.gd in the persistent data directory), written whole and atomically, and the two
/// preference helpers. A save file that cannot be read is kept aside and a fresh record is started.
/// </summary>
public static class Storage
{
    private const string SaveFileName = "data.gd";

    // Marks the binary form so that a text file, or any other stray file, is never taken for one.
    private static readonly byte[] BinaryHeader = "VGD\u0001"u8.ToArray();

    private static readonly JsonSerializerOptions TextOptions = CreateOptions(indented: true);
    private static readonly JsonSerializerOptions BinaryOptions = CreateOptions(indented: false);

    // Read at each use, so a changed data directory (tests, tools) takes effect at once.
    private static string _savePath => Path.Combine(Application.PersistentDataPath, SaveFileName);

    /// <summary>Replaces the save file with <paramref name="data"/>; nothing for a missing record or an unknown format.</summary>
    public static void Save<T>(T data, SaveFormat format)
    {
        if (data == null) return;
        switch (format)
        {
            case SaveFormat.JSON:
                AtomicFile.WriteAllText(_savePath, JsonSerializer.Serialize(data, TextOptions));
                break;
            case SaveFormat.Binary:
                AtomicFile.WriteAllBytes(_savePath, [.. BinaryHeader, .. JsonSerializer.SerializeToUtf8Bytes(data, BinaryOptions)]);
                break;
        }
    }

    /// <summary>
    /// Serializes a fresh record of <typeparamref name="T"/> without writing it, so the serializer is built while
    /// the scene loads and the first save in play does not stall a frame. A throwaway record, because reading a
    /// record's properties may fill in its defaults.
    /// </summary>
    public static void Prepare<T>(SaveFormat format) where T : new()
    {
        if (format == SaveFormat.JSON) JsonSerializer.Serialize(new T(), TextOptions);
        else if (format == SaveFormat.Binary) JsonSerializer.SerializeToUtf8Bytes(new T(), BinaryOptions);
    }

    /// <summary>
    /// The record in the save file; a new record when there is no file or it cannot be read (the file is then
    /// kept aside as data.gd.corrupt-N); nothing for an unknown format.
    /// </summary>
    public static T? Load<T>(SaveFormat format) where T : class, new()
    {
        if (format is not (SaveFormat.JSON or SaveFormat.Binary)) return null;
        var path = _savePath;
        if (!File.Exists(path)) return new T();
        try
        {
            var record = format == SaveFormat.JSON
                ? JsonSerializer.Deserialize<T>(File.ReadAllText(path, Encoding.UTF8), TextOptions)
                : JsonSerializer.Deserialize<T>(BinaryBody(File.ReadAllBytes(path)), BinaryOptions);
            return record ?? throw new InvalidDataException("the file holds no record");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return StartFresh<T>(path, e);
        }
    }

    public static void SaveString(string key, string value) => Preferences.SetString(key, value);

    public static void SaveBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1; a missing entry counts as 1 or 0 after <paramref name="defaultValue"/>.</summary>
    public static bool LoadBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static ReadOnlySpan<byte> BinaryBody(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(BinaryHeader)) throw new InvalidDataException("the binary header is missing");
        return bytes.AsSpan(BinaryHeader.Length);
    }

    private static T StartFresh<T>(string path, Exception reason) where T : new()
    {
        string kept;
        try
        {
            kept = "kept it as " + AtomicFile.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = "could not move it aside (" + e.Message + ")";
        }
        Log.Error("The save file " + path + " could not be read (" + reason.Message + "); " + kept + " and started a fresh record.");
        return new T();
    }

    private static JsonSerializerOptions CreateOptions(bool indented) => new()
    {
        WriteIndented = indented,
        IncludeFields = true,
        // A float that went NaN or infinite must not make the whole save fail.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
