/*
 * Holds one mission's data in private fields, which the JSON serializer reads and writes through
 * JsonInclude and game code reads through the getters. New missions come from the public
 * constructor; loading uses the private parameterless one and then sets the fields. The serializer
 * calls the two hooks before writing and after reading, and both run FillAbsent, so null texts and
 * a null place array become empty ones.
 */
using System.Text.Json.Serialization;
using Velmora.Location;

namespace Velmora;

/// <summary>
/// The run-time mission record, immutable once built. Its private fields, in this order and with
/// these names, are the form kept in the save file.
/// </summary>
public sealed class Mission : IMission, IJsonOnSerializing, IJsonOnDeserialized
{
    /// <summary>
    /// Renaming a field changes its key in the save, and a value stored under the old key would no
    /// longer be found on load.
    /// </summary>
    [JsonInclude] private string _name = "";
    [JsonInclude] private string _description = "";
    [JsonInclude] private MissionId _id;
    [JsonInclude] private ushort _questGiverId;
    [JsonInclude] private StoryType _storyType;
    [JsonInclude] private TaskType _taskType;
    [JsonInclude] private float _duration;
    [JsonInclude] private int _reputationLevel;
    [JsonInclude] private int _moneyReward;
    [JsonInclude] private bool _isCompleted;
    [JsonInclude] private bool _isArbitraryOrder;
    [JsonInclude] private PlaceId _startPlace;
    [JsonInclude] private PlaceId _destinationPlace;
    [JsonInclude] private PlaceId[]? _additionalPlaces;

    public Mission(
        PlaceId startPlace,
        PlaceId destinationPlace,
        PlaceId[]? additionalPlaces,
        float duration = 0,
        int moneyReward = 0,
        string name = "Mission",
        string description = "description",
        MissionId id = MissionId.None,
        ushort questGiver = 0,
        StoryType storyType = StoryType.Side,
        TaskType taskType = TaskType.Delivery,
        int reputationLevel = 0,
        bool isAnyOrder = false,
        bool isCompleted = false)
    {
        _startPlace = startPlace;
        _destinationPlace = destinationPlace;
        // The array is kept by reference, not copied, so the caller must not change it after
        // building the mission.
        _additionalPlaces = additionalPlaces;
        // The default of 0 means no time limit, as IMission defines it.
        _duration = duration;
        _moneyReward = moneyReward;
        _name = name;
        _description = description;
        _id = id;
        _questGiverId = questGiver;
        _storyType = storyType;
        _taskType = taskType;
        _reputationLevel = reputationLevel;
        _isArbitraryOrder = isAnyOrder;
        _isCompleted = isCompleted;
    }

    /// <summary>The all-zero record: what the file holds where no mission was running.</summary>
    [JsonConstructor]
    private Mission()
    {
    }

    /// <summary>
    /// Skips the public constructor's defaults: the name is empty rather than "Mission", and the
    /// enums hold their zero values rather than Side and Delivery.
    /// </summary>
    public static Mission Empty() => new();

    public string Name => _name;
    public string Description => _description;
    public MissionId Id => _id;
    public ushort QuestGiverId => _questGiverId;
    public StoryType StoryType => _storyType;
    public TaskType TaskType => _taskType;
    public float Duration => _duration;
    public int ReputationLevel => _reputationLevel;
    public int MoneyReward => _moneyReward;
    public bool IsArbitraryOrder => _isArbitraryOrder;
    public PlaceId StartPlace => _startPlace;
    public PlaceId DestinationPlace => _destinationPlace;
    /// <summary>
    /// Can be null on a mission that has not yet been through the serializer, so readers must
    /// handle both null and empty.
    /// </summary>
    public PlaceId[]? AdditionalPlaces => _additionalPlaces;

    // The file always holds every member: absent texts and arrays are kept as empty ones.
    void IJsonOnSerializing.OnSerializing() => FillAbsent();
    /// <summary>
    /// A key missing from the file leaves the field's initial value, but an explicit null
    /// overwrites it, so the texts need filling here as well.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => FillAbsent();

    private void FillAbsent()
    {
        _name ??= "";
        _description ??= "";
        // Saving changes the live object too: a mission built with null places returns an empty
        // array after its first save.
        _additionalPlaces ??= [];
    }
}
