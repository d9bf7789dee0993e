/*
 * Carries only window options; the failure popup itself reads nothing from them.
 */
using Orvane.UI;

namespace Velmora.Missions.UI;

public sealed class MissionFailedPopupSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public bool IsPopup { get; set; }
}
