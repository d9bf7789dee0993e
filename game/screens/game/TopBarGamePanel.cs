using Orvane;
using Platform;
using UI;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Game.UI;

/// <summary>
/// The driving scene's top bar: money and reputation, each counting from the value it last showed to the
/// new one, and the pause button while driving.
/// </summary>
public sealed class TopBarGamePanel : BalanceTopBar<TopBarGamePanelSettings>
{
    public const float CountSeconds = 0.7f;

    public Button? pauseButton;

    // Real time: balances change while the game stands still (a completed mission pays out under its popup).
    public TopBarGamePanel() : base(CountSeconds, CountSeconds, realTime: true)
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        pauseButton.SetOnClick(() => this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause)));
    }

    public override void Setup(TopBarGamePanelSettings settings)
    {
        base.Setup(settings);
        pauseButton?.SceneObject.SetActive(settings.IsShowPauseButton);
    }

    // The pause would take a popup in front away unanswered (a briefing with it), so it waits until the popup is closed.
    protected override void WhenUpdate()
    {
        if (pauseButton != null && pauseButton.SceneObject.ActiveSelf) pauseButton.Interactable = !PopupsOnScreen.AnyShown();
    }
}
