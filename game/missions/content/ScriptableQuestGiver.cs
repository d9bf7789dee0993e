/*
 * Holds one quest giver as the JSON serializer fills it and exposes it read-only as an
 * IQuestGiver. QuestGiversContent loads the list and requires an entry for each id but None, since
 * generated side missions draw their giver at random and take one of its MissionDescriptions.
 * Validate checks one entry on its own.
 */
using System.Text.Json.Serialization;
using Velmora.Content;

namespace Velmora.Missions;

/// <summary>An authored quest giver: id, name and character keys, portrait and the side-mission descriptions.</summary>
public sealed class ScriptableQuestGiver : IQuestGiver, IContentEntry
{
    /// <summary>
    /// Entries that omit the key share this one array, so writing to an element would change them
    /// all.
    /// </summary>
    public static readonly string[] DefaultMissionDescriptions =
        ["mission_description_random_1", "mission_description_random_2", "mission_description_random_3"];

    [JsonInclude, JsonPropertyName("id")] private QuestGiverId _id;
    [JsonInclude, JsonPropertyName("_name")] private string _name = "";
    [JsonInclude, JsonPropertyName("description")] private string _description = "";
    [JsonInclude, JsonPropertyName("icon")] private string _icon = "";
    /// <summary>
    /// The initializer covers a missing key only; an explicit null in the JSON replaces it, so
    /// Validate tests for null as well as length.
    /// </summary>
    [JsonInclude, JsonPropertyName("missionDescriptions")] private string[]? _missionDescriptions = DefaultMissionDescriptions;

    [JsonConstructor]
    private ScriptableQuestGiver()
    {
    }

    public ushort Id => (ushort)_id;
    public string Name => _name;
    public string Description => _description;
    public string Icon => _icon;
    public string[]? MissionDescriptions => _missionDescriptions;

    string IContentEntry.EntryName => _id.ToString();

    void IContentEntry.Validate(ContentValidator check)
    {
        check.Require(_id != QuestGiverId.None && Enum.IsDefined(_id), "id", "must be a quest giver other than None");
        check.NotEmpty(_name, "_name");
        check.NotEmpty(_description, "description");
        check.NotEmpty(_icon, "icon");
        check.Require(_missionDescriptions is { Length: > 0 }, "missionDescriptions", "must hold at least one key");
        check.Require(Array.TrueForAll(_missionDescriptions!, key => !string.IsNullOrWhiteSpace(key)),
            "missionDescriptions", "must not hold an empty key");
    }
}
