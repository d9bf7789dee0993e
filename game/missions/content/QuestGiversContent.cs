using Velmora.Content;

namespace Velmora.Missions;

/// <summary>The authored quest givers of content/quest-givers.json, one for every quest giver id.</summary>
public static class QuestGiversContent
{
    public const string File = "quest-givers.json";

    public static ScriptableQuestGiver[] Load() => CheckComplete(ContentLoader.LoadList<ScriptableQuestGiver>(File));

    public static ScriptableQuestGiver[] Parse(string json) => CheckComplete(ContentLoader.ParseList<ScriptableQuestGiver>(File, json));

    // Side missions draw any quest giver, so each one must exist to brief them.
    private static ScriptableQuestGiver[] CheckComplete(ScriptableQuestGiver[] givers)
    {
        foreach (var id in Enum.GetValues<QuestGiverId>())
        {
            if (id == QuestGiverId.None || Array.Exists(givers, g => g.Id == (ushort)id)) continue;
            throw new ContentException(File, id.ToString(), "id", "has no entry: every quest giver needs one");
        }
        return givers;
    }
}
