using Orvane;
using Orvane.UI.Panel;
using Platform;
using RichText;
using UI;

namespace Velmora.Game.UI;

/// <summary>
/// The driving scene's top bar: money and reputation, each counting from the value it last showed to the
/// new one, and the pause button while driving.
/// </summary>
public sealed class TopBarGamePanel : Panel<TopBarGamePanelSettings>
{
    private const float CountSeconds = 0.7f;

    public RichTextLabel? moneyLabel;
    public RichTextLabel? reputationLabel;
    public Button? pauseButton;

    private readonly Action _pause;
    private readonly Action<int> _onMoney;
    private readonly Action<int> _onReputation;
    private int _previousMoneyValue;
    private int _previousReputationValue;
    private IDisposable? _moneySubscription;
    private IDisposable? _reputationSubscription;

    public TopBarGamePanel()
    {
        _pause = () => this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        _onMoney = value =>
        {
            Count(moneyLabel, _previousMoneyValue, value);
            _previousMoneyValue = value;
        };
        _onReputation = value =>
        {
            Count(reputationLabel, _previousReputationValue, value);
            _previousReputationValue = value;
        };
    }

    public override ushort Id => (ushort)UIIDs.TopBar;

    public override void Initialize()
    {
        base.Initialize();
        pauseButton.SetOnClick(_pause);
    }

    public override void Setup(TopBarGamePanelSettings settings)
    {
        base.Setup(settings);
        Unsubscribe();
        _moneySubscription = settings.Money?.Subscribe(_onMoney);
        _reputationSubscription = settings.Reputation?.Subscribe(_onReputation);
        pauseButton?.SceneObject.SetActive(settings.IsShowPauseButton);
    }

    protected override void WhenDestroyed()
    {
        Unsubscribe();
        base.WhenDestroyed();
    }

    private void Unsubscribe()
    {
        _moneySubscription?.Dispose();
        _reputationSubscription?.Dispose();
        _moneySubscription = null;
        _reputationSubscription = null;
    }

    private static void Count(RichTextLabel? label, int from, int to)
    {
        // Real time: balances change while the game stands still (a completed mission pays out under its popup).
        label?.TweenTextValue(to, from, CountSeconds).SetIgnoreTimeScale();
    }
}
