using Orvane.UI;
using Platform;

namespace Velmora.Missions.UI;

/// <summary>What a finished mission paid and who gave it.</summary>
public sealed class MissionCompletedPopupSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public int MoneyReward;
    public int ReputationReward;
    public Sprite? Character;

    public bool IsPopup => true;
}
