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

    private readonly List<IDisposable> _disposable = new();
    private readonly Action _pause;
    private readonly Action<int> _onMoney;
    private readonly Action<int> _onReputation;
    private CountingLabel? _money;
    private CountingLabel? _reputation;

    public TopBarGamePanel()
    {
        _pause = () => this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        _onMoney = value => _money?.CountTo(value);
        _onReputation = value => _reputation?.CountTo(value);
    }

    public override ushort Id => (ushort)UIIDs.TopBar;

    /// <summary>Above the windows and the other panels from the moment it is registered.</summary>
    public override PanelPriority Priority => PanelPriority.Important;

    public int PreviousMoneyValue => _money?.PreviousValue ?? 0;
    public int PreviousReputationValue => _reputation?.PreviousValue ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        // Real time: balances change while the game stands still (a completed mission pays out under its popup).
        _money = new CountingLabel(moneyLabel, CountSeconds, realTime: true);
        _reputation = new CountingLabel(reputationLabel, CountSeconds, realTime: true);
        pauseButton.SetOnClick(_pause);
    }

    public override void Setup(TopBarGamePanelSettings settings)
    {
        base.Setup(settings);
        DisposeSubscriptions();
        if (settings.Money != null) _disposable.Add(settings.Money.Subscribe(_onMoney));
        if (settings.Reputation != null) _disposable.Add(settings.Reputation.Subscribe(_onReputation));
        pauseButton?.SceneObject.SetActive(settings.IsShowPauseButton);
    }

    protected override void WhenDestroyed()
    {
        DisposeSubscriptions();
        _money?.Stop();
        _reputation?.Stop();
        base.WhenDestroyed();
    }

    private void DisposeSubscriptions()
    {
        foreach (var subscription in _disposable) subscription.Dispose();
        _disposable.Clear();
    }
}
