using Orvane.UI;

namespace Velmora.Scenes;

/// <summary>The driving scene's screens, in the order the UI manager registers them.</summary>
internal static class GameScreens
{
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
}
