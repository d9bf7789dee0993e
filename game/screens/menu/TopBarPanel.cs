using Orvane;
using Platform;
using UI;
using Velmora.UI;

namespace Velmora.Menu.UI;

/// <summary>The menu's top bar: the balances, counting to each new value, and the way to the settings and the shop.</summary>
public sealed class TopBarPanel : BalanceTopBar<TopBarPanelSettings>
{
    public const float MoneyCountSeconds = 0.7f;
    public const float ReputationCountSeconds = 0.3f;

    public Button? settingsButton;
    public Button? shopButton;

    public TopBarPanel() : base(MoneyCountSeconds, ReputationCountSeconds, realTime: false)
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        settingsButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Settings)));
        shopButton.SetOnClick(() => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Shop)));
    }
}
