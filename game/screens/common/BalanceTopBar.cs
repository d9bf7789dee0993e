using Orvane.UI.Panel;
using UI;
using RichText;
using Velmora.UI.Widgets;

namespace Velmora.UI;

/// <summary>
/// A top bar: the money and reputation labels, each counting from the value it last showed to every new
/// balance; above the windows and the other panels from the moment it is registered.
/// </summary>
public abstract class BalanceTopBar<TSettings> : Panel<TSettings> where TSettings : TopBarPanelSettings, new()
{
    public RichTextLabel? moneyLabel;
    public RichTextLabel? reputationLabel;

    private readonly float _moneySeconds;
    private readonly float _reputationSeconds;
    private readonly bool _realTime;
    private BalanceCounters? _balances;

    protected BalanceTopBar(float moneySeconds, float reputationSeconds, bool realTime)
    {
        _moneySeconds = moneySeconds;
        _reputationSeconds = reputationSeconds;
        _realTime = realTime;
    }

    public override ushort Id => (ushort)UIIDs.TopBar;

    public override PanelPriority Priority => PanelPriority.Important;

    public int PreviousMoneyValue => _balances?.PreviousMoneyValue ?? 0;
    public int PreviousReputationValue => _balances?.PreviousReputationValue ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        _balances = new BalanceCounters(new CountingLabel(moneyLabel, _moneySeconds, _realTime), new CountingLabel(reputationLabel, _reputationSeconds, _realTime));
    }

    public override void Setup(TSettings settings)
    {
        base.Setup(settings);
        _balances?.Follow(settings.Money, settings.Reputation);
    }

    protected override void WhenDestroyed()
    {
        _balances?.Stop();
        base.WhenDestroyed();
    }
}
