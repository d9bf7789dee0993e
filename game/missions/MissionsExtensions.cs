using Orvane;

namespace Velmora.Missions;

/// <summary>Story missions by id and by story order; without an array given, the running scene's <see cref="DataMissions.All"/> is used.</summary>
public static class MissionsExtensions
{
    public static IMission? GetMissionWithThisId(this MissionId id, IMission[]? cachedMissions = null)
    {
        var missions = cachedMissions ?? CoreMissions();
        if (missions == null) return null;
        for (var i = 0; i < missions.Length; i++)
            if (missions[i] != null && missions[i].Id == id) return missions[i];
        return null;
    }

    public static IMission? GetMissionWithThisId(this ushort id, IMission[]? cachedMissions = null) =>
        ((MissionId)id).GetMissionWithThisId(cachedMissions);

    public static IMission? GetNextStoryMission(this MissionId id, IMission[]? cachedMissions = null) =>
        ((ushort)id).GetNextStoryMission(cachedMissions);

    /// <summary>
    /// The mission after the one with this id in <paramref name="cachedMissions"/>; null when the id is
    /// unknown or its mission is the last. The mission itself is always looked up in the scene's story.
    /// </summary>
    public static IMission? GetNextStoryMission(this ushort id, IMission[]? cachedMissions = null)
    {
        var mission = id.GetMissionWithThisId(null);
        var missions = cachedMissions ?? CoreMissions();
        if (mission == null || missions == null) return null;
        var index = Array.IndexOf(missions, mission);
        return index >= 0 && index < missions.Length - 1 ? missions[index + 1] : null;
    }

    /// <summary>
    /// The record kept in the save file. An authored mission is copied without its task type, order and
    /// reputation level: loading looks the authored mission up again by id.
    /// </summary>
    public static Mission? ConvertToMission(this IMission? mission)
    {
        if (mission is null or Mission) return mission as Mission;
        return new Mission(mission.StartPlace, mission.DestinationPlace, mission.AdditionalPlaces, mission.Duration,
            mission.MoneyReward, mission.Name, mission.Description, mission.Id, mission.QuestGiverId, mission.StoryType);
    }

    private static IMission[]? CoreMissions() => Core.Instance?.Get<DataMissions>()?.All;
}
