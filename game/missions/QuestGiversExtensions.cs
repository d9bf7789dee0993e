using Orvane;

namespace Velmora.Missions;

public static class QuestGiversExtensions
{
    /// <summary>The quest giver with this id; without an array given, the running scene's <see cref="DataQuestGivers"/> is searched.</summary>
    public static IQuestGiver? GetQuestGiverWithThisId(this ushort id, IQuestGiver[]? cachedGivers = null)
    {
        var givers = cachedGivers ?? Core.Instance?.Get<DataQuestGivers>()?.Values;
        if (givers == null) return null;
        for (var i = 0; i < givers.Length; i++)
            if (givers[i] != null && givers[i].Id == id) return givers[i];
        return null;
    }
}
