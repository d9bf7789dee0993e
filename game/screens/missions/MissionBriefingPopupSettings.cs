using Orvane.UI;
using Platform;

namespace Velmora.Missions.UI;

/// <summary>Who gives the mission and what it is about; <see cref="BackAction"/> runs after the popup closes.</summary>
public sealed class MissionBriefingPopupSettings : IWindowSettings
{
    public Sprite? Character;
    public string Title = "";
    public string Description = "";

    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public bool IsPopup { get; set; }
    public Action? BackAction;
}
