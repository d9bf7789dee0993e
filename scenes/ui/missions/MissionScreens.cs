using Orvane;
using Platform;

namespace Velmora.Scenes;

/// <summary>The driving scene's mission screens (with the journal the game's journal state fills), and the pooled rows they spawn.</summary>
public static class MissionScreens
{
    public static SceneTemplate[] Templates() =>
    [
        MissionBriefingPopupTemplate.Create(),
        MissionCompletedPopupTemplate.Create(),
        MissionFailedPopupTemplate.Create(),
        CheckListPanelTemplate.Create(),
        TimerPanelTemplate.Create(),
        JournalWindowTemplate.Create(),
    ];

    /// <summary>The spawn factory's nodes for the rows of the checklist (the journal's rows are the driving scene's own).</summary>
    public static ObjectsSpawnNode[] SpawnNodes() => [new((ushort)ObjectsId.CheckListWidget, CheckListWidgetTemplate.Create(), 4)];
}
