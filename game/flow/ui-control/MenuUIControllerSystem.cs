using Orvane;
using UI;
using UI.Extensions;
using Velmora.Economic;
using Velmora.Reputation;
using Velmora.UI;

namespace Velmora.Menu;

/// <summary>
/// Puts up the windows of each menu state: everything else goes, the top bar shows the balances, and
/// the menu or the settings come up. The garage, journal and shop put up their own windows. The
/// settings are a popup: what was up stays beneath them, and going back from them takes only them away.
/// </summary>
public sealed class MenuUIControllerSystem : SystemBase
{
    private readonly Action<MenuStates> _onState;
    private readonly Action _back;
    private IDisposable? _subscription;
    private MenuStates _shown;
    private MenuStates _beneathSettings;

    public MenuUIControllerSystem()
    {
        _onState = OnState;
        _back = () => this.SendGlobalEvent(new StatePreviousEvent());
    }

    public override void Activate()
    {
        _shown = MenuStates.None;
        _subscription = Core.Instance?.Get<DataMenuState>()?.State.Subscribe(_onState);
    }

    public override void Deactivate()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void OnState(MenuStates state)
    {
        if (state == MenuStates.Settings) _beneathSettings = _shown;
        else if (_shown == MenuStates.Settings && state == _beneathSettings) this.HideScreen(UIIDs.SettingsWindow, false);
        else this.SendGlobalEvent(new HideAllWindowsEvent(false));
        _shown = state;
        this.ShowScreen(UIIDs.TopBar, new TopBarPanelSettings
        {
            Money = Core.Instance?.Get<DataSoftMoney>()?.Money,
            Reputation = Core.Instance?.Get<DataReputation>()?.Reputation,
        });
        switch (state)
        {
            case MenuStates.Menu:
                this.ShowScreen(UIIDs.MenuWindow, null);
                break;
            case MenuStates.Settings:
                this.ShowScreen(UIIDs.SettingsWindow, new SettingsWindowSettings { BackAction = _back });
                break;
        }
    }
}
