using Orvane.UI;

namespace Velmora.Game.UI;

/// <summary>Which tab the pause window shows and what its back button does.</summary>
public sealed class PauseWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; }
    public WindowPriority Priority { get; }
    public bool IsPopup { get; }

    public PauseWindowState State = PauseWindowState.Settings;
    public Action? BackAction;
}
