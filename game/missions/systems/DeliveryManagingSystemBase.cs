using Velmora.Vehicle;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Location;

namespace Velmora.Missions;

/// <summary>
/// What the two delivery systems share: each runs the missions of its own task type, generates side
/// missions of that type on request, and turns arrivals at the current targets into progress.
/// </summary>
public abstract class DeliveryManagingSystemBase : SystemBase,
    IListen<MissionGenerateEvent>, IListen<MissionStartEvent>, IListen<MissionCompletedEvent>,
    IListen<CarPlayerSpawnedEvent>, IListen<PlaceReachedEvent>
{
    /// <summary>The fastest the car may go (speedometer units) for an arrival to count.</summary>
    public const float MaxArrivalSpeed = 5f;

    public const int DefaultSideReward = 100;
    public const int SideRewardSpreadPercent = 25;
    public const string SideMissionName = "side_mission";

    protected DataMissions? _dataMissions;
    protected IVehicleController? _playerController;
    private bool _isListeningArrivals;

    public abstract TaskType TaskType { get; }

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions == null) return;
        this.ListenGlobalEvent<MissionGenerateEvent>();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionGenerateEvent>();
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();
        StopListeningArrivals();
    }

    public void handleCallback(CarPlayerSpawnedEvent arguments) =>
        _playerController = arguments.Value == null ? null : arguments.Value.Get<DataVehicle>()?.CarController;

    public void handleCallback(MissionGenerateEvent arguments)
    {
        if (arguments.Value == TaskType) this.SendGlobalEvent(new MissionAddEvent(GenerateSideMission()));
    }

    public void handleCallback(MissionStartEvent arguments)
    {
        var data = _dataMissions!;
        if (arguments.Value?.TaskType != TaskType || data.Current == null) return;
        this.SendGlobalEvent(new MissionSetStateEvent(MissionState.PreStart));
        StartListeningArrivals();
        data.CurrentPlaces.Clear();
        data.CurrentPlaces.Add(data.Current.StartPlace);
        this.SendGlobalEvent(new MissionPlacesUpdatedEvent());
    }

    public void handleCallback(MissionCompletedEvent arguments)
    {
        if (arguments.Value?.TaskType != TaskType) return;
        StopListeningArrivals();
        OnOwnMissionCompleted();
    }

    public void handleCallback(PlaceReachedEvent arguments)
    {
        if (IsArrivalAccepted(arguments)) OnPlaceReached(arguments.Id);
    }

    /// <summary>A new side mission of this task type, its reward around that of the story mission after the current one.</summary>
    private Mission GenerateSideMission()
    {
        var start = this.GetRandomValue(PlaceId.None);
        var destination = this.GetRandomValue<PlaceId>([PlaceId.None, start]);
        var additionalPlaces = DrawAdditionalPlaces(start, destination);
        var baseReward = BaseSideReward();
        var spread = GameRandom.Range(-SideRewardSpreadPercent, SideRewardSpreadPercent + 1);
        var questGiverId = (ushort)this.GetRandomValue(QuestGiverId.None);
        var questGiver = questGiverId.GetQuestGiverWithThisId();
        var reward = (int)(baseReward + baseReward * spread * 0.01f);
        // A mission record always holds text; a quest giver without descriptions gives an empty one.
        var description = questGiver?.MissionDescriptions.GetRandomElement() ?? "";
        return new Mission(start, destination, additionalPlaces, 0f, reward, SideMissionName, description, MissionId.None,
            questGiverId, StoryType.Side, TaskType);
    }

    /// <summary>The places between start and destination, in visiting order; null for a plain delivery.</summary>
    protected abstract PlaceId[]? DrawAdditionalPlaces(PlaceId start, PlaceId destination);

    protected abstract void OnPlaceReached(PlaceId place);

    protected virtual void OnOwnMissionCompleted() { }

    // The place trigger repeats the event every physics step, so a car that slows down inside still arrives.
    private bool IsArrivalAccepted(PlaceReachedEvent arrival)
    {
        if (arrival.IgnorePlayerSpeed) return true;
        return _playerController != null && _playerController.CurrentSpeed <= MaxArrivalSpeed;
    }

    private int BaseSideReward()
    {
        var story = _dataMissions!.CurrentStoryMission;
        var next = story == null ? null : story.Id.GetNextStoryMission(_dataMissions.All);
        return next?.MoneyReward ?? DefaultSideReward;
    }

    // Listening once per mission: a stopped mission keeps its listening, and a restart must not add a second one.
    private void StartListeningArrivals()
    {
        if (_isListeningArrivals) return;
        _isListeningArrivals = true;
        this.ListenGlobalEvent<PlaceReachedEvent>();
    }

    private void StopListeningArrivals()
    {
        _isListeningArrivals = false;
        this.UnlistenGlobalEvent<PlaceReachedEvent>();
    }
}
