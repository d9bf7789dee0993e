using Orvane;
using Platform;

namespace Velmora.Missions;

/// <summary>
/// The mission clock. It counts scaled time, so it stands still while the game is paused or a popup
/// holds the time scale at 0, and fails the mission when it runs out.
/// </summary>
public sealed class MissionsTimeManagingSystem : SystemBase, ITick,
    IListen<MissionStartEvent>, IListen<MissionStopEvent>, IListen<MissionCompletedEvent>, IListen<MissionFailedEvent>
{
    public const string TimeExpiredKey = "time_expired";

    private DataMissionTime? _dataMissionTime;
    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissionTime = Core.Instance?.Get<DataMissionTime>();
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissionTime == null) return;
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionStopEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionFailedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionStopEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionFailedEvent>();
    }

    public void Tick()
    {
        var clock = _dataMissionTime;
        if (clock == null || !clock.IsCounting) return;
        // Kept at 0 rather than below, so nothing shows a negative time in the frame the mission fails.
        clock.TimeLeft.Value = MathF.Max(0f, clock.TimeLeft.Value - Time.DeltaTime);
        if (clock.TimeLeft.Value > 0f) return;
        this.SendGlobalEvent(new MissionFailedEvent(_dataMissions?.Current, TimeExpiredKey.Localize()));
    }

    // A mission without a time limit stops a clock left running by the mission it replaces.
    public void handleCallback(MissionStartEvent arguments)
    {
        var duration = arguments.Value?.Duration ?? 0f;
        _dataMissionTime!.TimeLeft.Value = duration;
        _dataMissionTime.IsCounting = duration > 0f;
    }

    public void handleCallback(MissionStopEvent arguments) => _dataMissionTime!.IsCounting = false;

    public void handleCallback(MissionCompletedEvent arguments) => _dataMissionTime!.IsCounting = false;

    public void handleCallback(MissionFailedEvent arguments) => _dataMissionTime!.IsCounting = false;
}
