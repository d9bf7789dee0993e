namespace Orvane.UI;

/// <summary>The settings every window understands: how it stacks with the others.</summary>
public interface IWindowSettings : IScreenSettings
{
    /// <summary>True keeps the window visible when another window comes in front of it.</summary>
    bool DontHideIfNotForeground { get; }

    WindowPriority Priority { get; }

    bool IsPopup { get; }
}
