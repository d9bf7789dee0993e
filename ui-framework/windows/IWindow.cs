namespace Orvane.UI;

/// <summary>A full screen or a popup, stacked, queued and remembered for "back" by the windows layer.</summary>
public interface IWindow : IScreen<ushort>
{
    bool DontHideIfNotForeground { get; }

    WindowPriority Priority { get; }

    bool IsPopup { get; }
}
