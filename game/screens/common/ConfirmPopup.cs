using Orvane.UI;
using Platform;
using RichText;

namespace UI.Panels;

/// <summary>The generic question popup: a title, a description and two answers.</summary>
public sealed class ConfirmPopup : Window<ConfirmPopupSettings>
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;
    public RichTextLabel? firstButtonLabel;
    public RichTextLabel? secondButtonLabel;
    public Button? firstButton;
    public Button? secondButton;

    private readonly ushort _id;
    private readonly Action _close;

    public ConfirmPopup()
    {
        _id = (ushort)UIIDs.ConfirmPanel;
        _close = Close;
    }

    public override ushort Id => _id;

    public override bool IsPopup => true;

    public override void Setup(ConfirmPopupSettings settings)
    {
        base.Setup(settings);
        if (titleLabel != null) titleLabel.Text = settings.Title;
        if (descriptionLabel != null) descriptionLabel.Text = settings.Description;
        if (firstButtonLabel != null) firstButtonLabel.Text = settings.FirstButtonText;
        if (secondButtonLabel != null) secondButtonLabel.Text = settings.SecondButtonText;
        Answer(firstButton, settings.FirstButtonAction);
        Answer(secondButton, settings.SeconButtonAction);
    }

    // The answer's own action runs first; then the popup asks to be closed, also when there is no action.
    private void Answer(Button? button, Action? action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        if (action != null) button.OnClick.AddListener(action);
        button.OnClick.AddListener(_close);
    }
}
