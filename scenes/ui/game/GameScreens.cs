using Orvane;
using Orvane.UI;

namespace Velmora.Scenes;

/// <summary>The driving scene's screens, in the order the UI manager registers them, and what they spawn.</summary>
internal static class GameScreens
{
    // The pause window's journal lists the story so far; its first rows are made while the scene loads.
    private const int PreparedJournalRows = 8;

    public static UISetup Setup() => new()
    {
        uiManagerTemplate = UIManagerTemplate.Create(),
        screens =
        [
            GameWindowTemplate.Create(),
            TopBarGamePanelTemplate.Create(),
            PauseWindowTemplate.Create(),
            .. MissionScreens.Templates(),
            ConfirmPopupTemplate.Create(),
            InfoPanelTemplate.Create(),
        ],
    };

    /// <summary>Adds the screens' spawnable templates to the scene's spawn factory.</summary>
    public static void AddSpawns(FactorySpawn factory)
    {
        factory.Nodes.Add(new ObjectsSpawnNode((ushort)ObjectsId.MissionShortWidget, MissionShortWidgetTemplate.Create(), PreparedJournalRows));
        factory.Nodes.AddRange(MissionScreens.SpawnNodes());
    }
}
