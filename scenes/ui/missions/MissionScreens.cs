using Orvane;
using Platform;

namespace Velmora.Scenes;

/// <summary>The driving scene's mission screens, and the pooled rows they spawn.</summary>
public static class MissionScreens
{
    public static SceneTemplate[] Templates() =>
    [
        MissionBriefingPopupTemplate.Create(),
        MissionCompletedPopupTemplate.Create(),
        MissionFailedPopupTemplate.Create(),
        CheckListPanelTemplate.Create(),
        TimerPanelTemplate.Create(),
    ];

    /// <summary>The spawn factory's nodes for the rows of the checklist.</summary>
    public static ObjectsSpawnNode[] SpawnNodes() => [new((ushort)ObjectsId.CheckListWidget, CheckListWidgetTemplate.Create(), 4)];
}
