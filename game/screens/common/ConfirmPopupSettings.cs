using Orvane.UI;

namespace UI.Panels;

/// <summary>A question with two answers; each button runs its action, then the popup closes.</summary>
public sealed class ConfirmPopupSettings : IWindowSettings
{
    private WindowPriority _priority;

    public WindowPriority Priority { get => _priority; set => _priority = value; }
    public bool DontHideIfNotForeground { get; set; }
    public bool IsPopup => true;

    public string Title = "";
    public string Description = "";
    public string FirstButtonText = "";
    public string SecondButtonText = "";
    public Action? FirstButtonAction;
    public Action? SeconButtonAction;
}
