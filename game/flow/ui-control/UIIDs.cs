namespace UI;

/// <summary>The id of every window, popup and panel of the game; it travels as a 16-bit number.</summary>
public enum UIIDs : ushort
{
    None = 0,
    TopBar = 1,
    TutorialTipPanel = 2,
    ConfirmPanel = 3,
    DebugMenuPanel = 4,
    DebugGamePanel = 5,
    ShopWindow = 6,
    MenuWindow = 7,
    GarageWindow = 8,
    JournalWindow = 9,
    MapPanel = 10,
    PauseWindow = 11,
    MissionCompletedPopup = 12,
    MissionFailedPopup = 13,
    GameWindow = 14,
    SettingsWindow = 15,
    CheckListPanel = 16,
    TimerPanel = 17,
    BriefingPopup = 18,
    InfoPanel = 19,
    RatePopup = 20,
    AdsPolicyPopup = 21,
    AdsSettingsPopup = 22,
}
