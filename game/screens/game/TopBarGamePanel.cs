using Orvane;
using Orvane.UI.Panel;
using Platform;
using RichText;
using UI;
using Velmora.UI.Widgets;

namespace Velmora.Game.UI;

/// <summary>
/// The driving scene's top bar: money and reputation, each counting from the value it last showed to the
/// new one, and the pause button while driving.
/// </summary>
public sealed class TopBarGamePanel : Panel<TopBarGamePanelSettings>
{
    public const float CountSeconds = 0.7f;

    public RichTextLabel? moneyLabel;
    public RichTextLabel? reputationLabel;
    public Button? pauseButton;

    private BalanceCounters? _balances;

    public override ushort Id => (ushort)UIIDs.TopBar;

    /// <summary>Above the windows and the other panels from the moment it is registered.</summary>
    public override PanelPriority Priority => PanelPriority.Important;

    public int PreviousMoneyValue => _balances?.PreviousMoneyValue ?? 0;
    public int PreviousReputationValue => _balances?.PreviousReputationValue ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        // Real time: balances change while the game stands still (a completed mission pays out under its popup).
        _balances = new BalanceCounters(new CountingLabel(moneyLabel, CountSeconds, realTime: true), new CountingLabel(reputationLabel, CountSeconds, realTime: true));
        pauseButton.SetOnClick(() => this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause)));
    }

    public override void Setup(TopBarGamePanelSettings settings)
    {
        base.Setup(settings);
        _balances?.Follow(settings.Money, settings.Reputation);
        pauseButton?.SceneObject.SetActive(settings.IsShowPauseButton);
    }

    // The pause would take a popup in front away unanswered (a briefing with it), so it waits until the popup is closed.
    protected override void WhenUpdate()
    {
        if (pauseButton != null && pauseButton.SceneObject.ActiveSelf) pauseButton.Interactable = !PopupsOnScreen.AnyShown();
    }

    protected override void WhenDestroyed()
    {
        _balances?.Stop();
        base.WhenDestroyed();
    }
}
