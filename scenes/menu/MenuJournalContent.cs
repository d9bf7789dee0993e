using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Missions;

namespace Velmora.Scenes;

/// <summary>What the menu's journal needs on the starter: the story, its quest givers and the places it names, and its list rows.</summary>
internal static class MenuJournalContent
{
    // Enough rows for a long history without making copies while the journal opens.
    private const int PreparedRows = 12;

    public static void AddTo(SceneObject starter)
    {
        starter.AddComponent<DataMissionsWrapper>().all = StoryMissionsContent.Load();
        starter.AddComponent<DataQuestGiversWrapper>().Values = QuestGiversContent.Load();
        starter.AddComponent<DataLocationWrapper>().places = PlacesContent.Load();
    }

    /// <summary>The journal's list rows for the menu's spawn factory.</summary>
    public static ObjectsSpawnNode RowNode() => MissionShortWidgetTemplate.SpawnNode(PreparedRows);
}
