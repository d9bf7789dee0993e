using Orvane;
using UI;
using UI.Extensions;
using Velmora.Menu;
using Velmora.UI;

namespace Velmora.Economic.UI;

/// <summary>Puts the shop window up in the shop state with every item of the scene's shop, and takes it down in any other.</summary>
public sealed class UIShopSystem : SystemBase, IListen<MenuStateSetEvent>
{
    private DataShop? _dataShop;
    private readonly Action _back;

    public UIShopSystem() => _back = () => this.SendGlobalEvent(new StatePreviousEvent());

    public override void Activate()
    {
        _dataShop = Core.Instance?.Get<DataShop>();
        this.ListenGlobalEvent<MenuStateSetEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<MenuStateSetEvent>();

    public void handleCallback(MenuStateSetEvent arguments)
    {
        if (arguments.Value != MenuStates.Shop)
        {
            this.HideScreen(UIIDs.ShopWindow, false);
            return;
        }
        var products = _dataShop?.Products ?? [];
        this.ShowScreen(UIIDs.ShopWindow, new ShopWindowSettings { Products = [.. products], BackAction = _back });
    }
}
