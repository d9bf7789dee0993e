using Velmora.Content;

namespace Velmora.Missions;

/// <summary>
/// The authored story missions of content/missions.json. The story is found both by position and by
/// id + 1, which agree only when the list runs from Mission1 in order without gaps, so that is checked.
/// </summary>
public static class StoryMissionsContent
{
    public const string File = "missions.json";

    public static MissionScriptable[] Load() => CheckStoryOrder(ContentLoader.LoadList<MissionScriptable>(File));

    public static MissionScriptable[] Parse(string json) => CheckStoryOrder(ContentLoader.ParseList<MissionScriptable>(File, json));

    private static MissionScriptable[] CheckStoryOrder(MissionScriptable[] missions)
    {
        if (missions.Length == 0) throw new ContentException(File, null, null, "holds no story mission");
        for (var i = 0; i < missions.Length; i++)
        {
            var expected = (MissionId)(i + 1);
            if (missions[i].Id == expected) continue;
            throw new ContentException(File, missions[i].Id.ToString(), "id",
                $"must be {expected}: story missions are listed in order from Mission1 without gaps");
        }
        return missions;
    }
}
