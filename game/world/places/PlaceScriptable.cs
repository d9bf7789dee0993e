/*
 * Carries one place read from JSON: the serializer fills the private fields, read-only properties
 * expose them, and Validate reports unusable values to the validator it is given.
 */
using System.Text.Json.Serialization;
using Velmora.Content;

namespace Velmora.Location;

/// <summary>An authored place: its id and the localization keys of its name and description.</summary>
public sealed class PlaceScriptable : IPlace, IContentEntry
{
    [JsonInclude, JsonPropertyName("id")] private PlaceId _id;
    [JsonInclude, JsonPropertyName("title")] private string _title = "";
    [JsonInclude, JsonPropertyName("description")] private string _description = "";

    [JsonConstructor]
    private PlaceScriptable()
    {
    }

    public PlaceId Id => _id;
    public string Name => _title;
    public string Description => _description;

    string IContentEntry.EntryName => _id.ToString();

    void IContentEntry.Validate(ContentValidator check)
    {
        // A missing id stays None, which IsDefined accepts, so it is excluded separately;
        // IsDefined rejects numbers outside the enum, such as 36 when Place34 is 35.
        check.Require(_id != PlaceId.None && Enum.IsDefined(_id), "id", "must be one of Place0 to Place34");
        check.NotEmpty(_title, "title");
        check.NotEmpty(_description, "description");
    }
}
