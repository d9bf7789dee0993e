/*
 * Holds one story mission as the JSON serializer fills it and exposes it read-only as an IMission.
 * StoryMissionsContent loads the list and requires the ids to run on from Mission1, a rule no
 * single entry can check. Validate covers the entry itself, reporting each rule under its JSON key
 * and leaving the route to ValidateAdditionalPlaces. In play, the delivery system with the same
 * TaskType runs the mission.
 */
using System.Text.Json.Serialization;
using Velmora.Content;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>An authored story mission, loaded from content/missions.json.</summary>
public sealed class MissionScriptable : IMission, IContentEntry
{
    public const int MaxAdditionalPlaces = 3;

    /// <summary>
    /// JsonInclude lets the serializer write these private fields; a key missing from the JSON
    /// leaves the initial value for Validate to judge.
    /// </summary>
    [JsonInclude, JsonPropertyName("id")] private MissionId _id;
    [JsonInclude, JsonPropertyName("title")] private string _title = "";
    [JsonInclude, JsonPropertyName("description")] private string _description = "";
    [JsonInclude, JsonPropertyName("storyType")] private StoryType _storyType;
    [JsonInclude, JsonPropertyName("taskType")] private TaskType _taskType;
    [JsonInclude, JsonPropertyName("questGiverId")] private QuestGiverId _questGiverId;
    [JsonInclude, JsonPropertyName("duration")] private float _duration;
    [JsonInclude, JsonPropertyName("reputationLevel")] private int _reputationLevel;
    [JsonInclude, JsonPropertyName("moneyReward")] private int _moneyReward;
    [JsonInclude, JsonPropertyName("isCompleted")] private bool _isCompleted;
    [JsonInclude, JsonPropertyName("startPlace")] private PlaceId _startPlace;
    [JsonInclude, JsonPropertyName("destinationPlace")] private PlaceId _destinationPlace;
    [JsonInclude, JsonPropertyName("additionalPlaces")] private PlaceId[]? _additionalPlaces;
    [JsonInclude, JsonPropertyName("isAnyOrder")] private bool _isAnyOrder;

    [JsonConstructor]
    private MissionScriptable()
    {
    }

    public MissionId Id => _id;
    public string Name => _title;
    public string Description => _description;
    public StoryType StoryType => _storyType;
    public TaskType TaskType => _taskType;
    public ushort QuestGiverId => (ushort)_questGiverId;
    public float Duration => _duration;
    public int ReputationLevel => _reputationLevel;
    public int MoneyReward => _moneyReward;
    public bool IsCompleted => _isCompleted;
    public PlaceId StartPlace => _startPlace;
    public PlaceId DestinationPlace => _destinationPlace;
    public PlaceId[]? AdditionalPlaces => _additionalPlaces;
    public bool IsArbitraryOrder => _isAnyOrder;

    string IContentEntry.EntryName => _id.ToString();

    void IContentEntry.Validate(ContentValidator check)
    {
        check.Require(_id != MissionId.None && Enum.IsDefined(_id), "id", "must be one of Mission1 to Mission30");
        check.NotEmpty(_title, "title");
        check.NotEmpty(_description, "description");
        check.Require(_storyType == StoryType.Story, "storyType", "must be Story: side missions are generated, not authored");
        check.Require(_taskType is TaskType.Delivery or TaskType.MultiDelivery, "taskType", "must be Delivery or MultiDelivery");
        // The Missions prefix is needed because the ushort property QuestGiverId hides the enum of
        // that name inside this class.
        check.Require(_questGiverId != Missions.QuestGiverId.None && Enum.IsDefined(_questGiverId), "questGiverId",
            "must be a quest giver other than None");
        // IsFinite turns away infinity, which would pass the lower bound and give a clock that
        // never runs down. Zero is legal because the clock counts only for a duration above 0.
        check.Require(float.IsFinite(_duration) && _duration >= 0f, "duration", "must be 0 (no time limit) or a positive number of seconds");
        check.Require(_reputationLevel >= 0, "reputationLevel", "must not be negative");
        // This reward is also the base for side missions generated while the preceding story
        // mission is current: 200 here gives them 150 to 250.
        check.Require(_moneyReward > 0, "moneyReward", "must be positive");
        RequirePlace(check, _startPlace, "startPlace");
        RequirePlace(check, _destinationPlace, "destinationPlace");
        ValidateAdditionalPlaces(check);
        check.Require(!_isAnyOrder || _taskType == TaskType.MultiDelivery, "isAnyOrder", "applies to multi-delivery missions only");
    }

    private void ValidateAdditionalPlaces(ContentValidator check)
    {
        // A null list and an empty one both count as 0, which a delivery needs and a
        // multi-delivery fails.
        var count = _additionalPlaces?.Length ?? 0;
        if (_taskType == TaskType.Delivery)
            check.Require(count == 0, "additionalPlaces", "must be empty for a delivery mission");
        else
            check.InRange(count, 1, MaxAdditionalPlaces, "additionalPlaces");

        // Seeding with the start place catches a route that returns to it: start A with stops B, A
        // fails at the second stop. With no stops, the check after the loop still makes
        // destination and start differ.
        var visited = new List<PlaceId> { _startPlace };
        for (var i = 0; i < count; i++)
        {
            var place = _additionalPlaces![i];
            RequirePlace(check, place, "additionalPlaces");
            check.Require(!visited.Contains(place), "additionalPlaces", $"'{place}' is visited twice in this mission");
            visited.Add(place);
        }
        check.Require(!visited.Contains(_destinationPlace), "destinationPlace", $"'{_destinationPlace}' is visited twice in this mission");
    }

    /// <summary>
    /// The None test alone is not enough, since an enum can hold a number that has no named member.
    /// </summary>
    private static void RequirePlace(ContentValidator check, PlaceId place, string field) =>
        check.Require(place != PlaceId.None && Enum.IsDefined(place), field, $"'{place}' is not a place of the city");
}
