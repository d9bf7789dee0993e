using Orvane;
using Orvane.UI.Panel;
using Platform;
using RichText;
using UI;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Menu.UI;

/// <summary>The menu's top bar: the balances, counting to each new value, and the way to the settings and the shop.</summary>
public sealed class TopBarPanel : Panel<TopBarPanelSettings>
{
    public const float MoneyCountSeconds = 0.7f;
    public const float ReputationCountSeconds = 0.3f;

    public RichTextLabel? moneyLabel;
    public RichTextLabel? reputationLabel;
    public Button? settingsButton;
    public Button? shopButton;

    private readonly List<IDisposable> _subscriptions = new();
    private readonly Action<int> _onMoney;
    private readonly Action<int> _onReputation;
    private CountingLabel? _money;
    private CountingLabel? _reputation;

    public TopBarPanel()
    {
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
        _money = new CountingLabel(moneyLabel, MoneyCountSeconds);
        _reputation = new CountingLabel(reputationLabel, ReputationCountSeconds);
        settingsButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Settings)));
        shopButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Shop)));
    }

    public override void Setup(TopBarPanelSettings settings)
    {
        base.Setup(settings);
        DisposeSubscriptions();
        if (settings.Money != null) _subscriptions.Add(settings.Money.Subscribe(_onMoney));
        if (settings.Reputation != null) _subscriptions.Add(settings.Reputation.Subscribe(_onReputation));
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
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
    }
}
