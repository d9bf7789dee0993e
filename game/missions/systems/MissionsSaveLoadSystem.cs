using Orvane;

namespace Velmora.Missions;

/// <summary>
/// Mirrors the mission state into the save record and, when a scene loads, brings back the story
/// position and the mission that was running, which starts again from its beginning half a second later.
/// </summary>
public sealed class MissionsSaveLoadSystem : SystemBase,
    IListen<MissionStartEvent>, IListen<MissionCompletedEvent>, IListen<MissionAddEvent>
{
    public const float ResumeDelay = 0.5f;

    private DataMissions? _dataMissions;

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        if (_dataMissions == null) return;
        Load();
        this.ListenGlobalEvent<MissionStartEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
        this.ListenGlobalEvent<MissionAddEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MissionStartEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
        this.UnlistenGlobalEvent<MissionAddEvent>();
        if (_dataMissions != null) Save();
    }

    public void Load()
    {
        var saved = LocalStorage.GameData;
        var data = _dataMissions;
        if (saved == null || data == null) return;

        data.Current = ResolveActiveMission(saved.LastActiveMission, data.All);
        if (data.Current != null)
        {
            var resumed = data.Current;
            this.DoActionWithDelay(() => this.SendGlobalEvent(new MissionStartEvent(resumed)), ResumeDelay);
        }

        data.CurrentStoryMission = saved.LastStoryMissionId != 0
            ? ((MissionId)(saved.LastStoryMissionId + 1)).GetMissionWithThisId(data.All)
            : MissionId.Mission1.GetMissionWithThisId(data.All);
        data.LastStoryMissionId = (MissionId)saved.LastStoryMissionId;

        if (saved.SideMissions == null) return;
        foreach (var side in saved.SideMissions)
            if (side != null) data.AvailableSideMissions.Add(side);
    }

    public void Save()
    {
        var saved = LocalStorage.GameData;
        if (saved == null || _dataMissions == null) return;
        saved.LastStoryMissionId = (ushort)_dataMissions.LastStoryMissionId;
        SaveSideMissions(saved);
    }

    public void handleCallback(MissionStartEvent arguments)
    {
        if (LocalStorage.GameData != null) LocalStorage.GameData.LastActiveMission = arguments.Value.ConvertToMission();
    }

    public void handleCallback(MissionCompletedEvent arguments)
    {
        if (arguments.Value == null || LocalStorage.GameData == null) return;
        LocalStorage.GameData.LastActiveMission = null;
        if (arguments.Value.StoryType == StoryType.Story) Save();
    }

    public void handleCallback(MissionAddEvent arguments)
    {
        if (LocalStorage.GameData != null) SaveSideMissions(LocalStorage.GameData);
    }

    /// <summary>
    /// A side record is played as it was stored; a story record only names its authored mission. A record
    /// that cleared itself comes back from the file with id None and so means no mission.
    /// </summary>
    private static IMission? ResolveActiveMission(Mission? record, IMission[]? all)
    {
        if (record == null) return null;
        if (record.StoryType == StoryType.Side) return SideMissionRecord.IsPlayable(record) ? record : null;
        return record.Id.GetMissionWithThisId(all);
    }

    private void SaveSideMissions(GameData saved)
    {
        var sides = _dataMissions!.AvailableSideMissions;
        var records = new Mission?[sides.Count];
        for (var i = 0; i < sides.Count; i++) records[i] = sides[i] as Mission;
        saved.SideMissions = records!;
    }
}
