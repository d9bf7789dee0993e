using Orvane.UI;

namespace Velmora.Game.UI;

/// <summary>The driving window takes no settings of its own; it is always a plain window in front.</summary>
public sealed class GameWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; }
    public WindowPriority Priority { get; }
    public bool IsPopup { get; }
}
