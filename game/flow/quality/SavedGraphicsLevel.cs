using System.Text.Json;
using Platform;

namespace Velmora;

/// <summary>
/// The graphics level kept in the save file, peeked at without loading the save: the window chooses its
/// anti-aliasing when it opens, before any scene has read the record. Any trouble reads as level 0; the
/// save itself is left for the game to load and mend.
/// </summary>
public static class SavedGraphicsLevel
{
    private const string SaveFileName = "data.gd";

    public static int Read()
    {
        var path = Path.Combine(Application.PersistentDataPath, SaveFileName);
        try
        {
            if (!File.Exists(path)) return 0;
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                   && document.RootElement.TryGetProperty(nameof(GameData.GraphicLevel), out var level)
                   && level.TryGetUInt16(out var value)
                ? value
                : 0;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Whether the level the run starts at (its own if given, else the saved one) draws with anti-aliasing.</summary>
    public static bool WantsAntiAliasing()
    {
        var levels = QualityProfile.Levels;
        return levels[Math.Clamp(RunGraphicsLevel.Value ?? Read(), 0, levels.Count - 1)].AntiAliasingSamples > 0;
    }
}
