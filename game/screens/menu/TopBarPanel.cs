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

    private BalanceCounters? _balances;

    public override ushort Id => (ushort)UIIDs.TopBar;

    /// <summary>Above the windows and the other panels from the moment it is registered.</summary>
    public override PanelPriority Priority => PanelPriority.Important;

    public int PreviousMoneyValue => _balances?.PreviousMoneyValue ?? 0;
    public int PreviousReputationValue => _balances?.PreviousReputationValue ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        _balances = new BalanceCounters(new CountingLabel(moneyLabel, MoneyCountSeconds), new CountingLabel(reputationLabel, ReputationCountSeconds));
        settingsButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Settings)));
        shopButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Shop)));
    }

    public override void Setup(TopBarPanelSettings settings)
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
