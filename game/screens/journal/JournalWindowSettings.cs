using Orvane.UI;

namespace Velmora.UI;

/// <summary>What the journal lists, which mission it previews, and which buttons it offers.</summary>
public sealed class JournalWindowSettings : IWindowSettings
{
    public bool DontHideIfNotForeground { get; set; }
    public WindowPriority Priority { get; set; }
    public bool IsPopup { get; set; }

    /// <summary>The rows of the list, in order.</summary>
    public IMission[] Missions = [];

    /// <summary>The mission the player is on, if any.</summary>
    public IMission? CurrentMission;

    /// <summary>The mission whose card is shown, if any.</summary>
    public IMission? CurrentPreviewMission;

    public Action? BackAction;
    public Action? MainAction;
    public Action? SecondAction;
    public string MainButtonText = "";
    public string SecondButtonText = "";
    public bool IsShowMainButton;
    public bool IsShowSecondButton;
    public JournalState State;
}
