using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Game;
using Velmora.GameTime;

namespace Velmora.Missions.UI;

/// <summary>
/// The briefing of a mission: the quest giver's portrait and name and the job, typed out while the world
/// stands still. Its button closes it and lets the drive begin.
/// </summary>
public sealed class MissionBriefingPopup : Window<MissionBriefingPopupSettings>
{
    public const float TypingSeconds = 2.5f;

    public Image? characterIcon;
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;
    public Button? button;

    private readonly Action _onButton;

    public MissionBriefingPopup() => _onButton = OnButton;

    public override ushort Id => (ushort)UIIDs.BriefingPopup;

    public override bool IsPopup => true;

    public override void Setup(MissionBriefingPopupSettings settings)
    {
        base.Setup(settings);
        if (characterIcon != null)
        {
            characterIcon.Sprite = settings.Character;
            characterIcon.Enabled = settings.Character != null;
        }
        if (titleLabel != null) titleLabel.Text = settings.Title;
        if (descriptionLabel != null) descriptionLabel.Text = settings.Description;
        button.SetOnClick(_onButton);
    }

    public override void Show(MissionBriefingPopupSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        descriptionLabel?.TweenDelayedText(TypingSeconds).SetIgnoreTimeScale();
        this.SendGlobalEvent(new TimeScaleSetEvent(0f));
    }

    public override void Hide(bool animate)
    {
        var wasShown = IsEnabled;
        base.Hide(animate);
        // Closed by a state that stops the world (a completion, the pause), time must stay stopped.
        if (wasShown) this.SendGlobalEvent(new TimeScaleSetEvent(IsGameRunning() ? 1f : 0f));
    }

    private static bool IsGameRunning()
    {
        var state = Core.Instance?.Get<DataGameState>();
        return state == null || state.State.Value == GameState.Game;
    }

    private void OnButton()
    {
        Close();
        settings?.BackAction?.Invoke();
    }
}
