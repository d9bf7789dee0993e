/*
 * Turns buy and sell requests into money events. Each handler checks its request, sends
 * RemoveMoneyEvent or MoneyAddEvent where money has to move, and then runs the caller's callback.
 * The balances fetched in Activate are only read here; EconomicMoneyManagingSystem changes them
 * when it hears those events.
 */
using Orvane;

namespace Velmora.Economic;

/// <summary>
/// Checks prices, charges and confirms purchases and sales. The charge is handled (balance changed
/// and saved) before the success callback runs, so a callback sees the new balance.
/// </summary>
public sealed class EconomicBuySellSystem : SystemBase, IListen<BuyProductEvent>, IListen<BuyEvent>, IListen<SellProductEvent>
{
    private DataSoftMoney? _dataSoftMoney;
    private DataHardMoney? _dataHardMoney;

    public override void Activate()
    {
        _dataSoftMoney = Core.Instance?.Get<DataSoftMoney>();
        _dataHardMoney = Core.Instance?.Get<DataHardMoney>();
        this.ListenGlobalEvent<BuyProductEvent>();
        this.ListenGlobalEvent<BuyEvent>();
        this.ListenGlobalEvent<SellProductEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<BuyProductEvent>();
        this.UnlistenGlobalEvent<BuyEvent>();
        this.UnlistenGlobalEvent<SellProductEvent>();
    }

    public void handleCallback(BuyProductEvent arguments)
    {
        if (arguments.Product == null || !Balances.IsKnown(arguments.CurrencyType))
        {
            arguments.OnFailedCallback?.Invoke();
            return;
        }
        var price = arguments.Product.Price;
        var balance = Balances.Of(arguments.CurrencyType, _dataSoftMoney, _dataHardMoney);
        // A balance equal to the price is enough: at price 500, 499 fails and 500 passes and
        // leaves 0. A missing balance fails too, unless money is ignored.
        if (!arguments.IsIgnoreMoney && (balance == null || balance.Value < price))
        {
            arguments.OnFailedCallback?.Invoke();
            return;
        }
        if (!arguments.IsIgnoreMoney) this.SendGlobalEvent(new RemoveMoneyEvent(price, arguments.CurrencyType));
        this.SendGlobalEvent(new ProductBuyedEvent(arguments.Product, arguments.WithoutNotification));
        arguments.OnSuccessCallback?.Invoke();
    }

    public void handleCallback(BuyEvent arguments)
    {
        // This request can be paid in soft money only; any other currency fails, even when money
        // is ignored.
        if (arguments.CurrencyType != CurrencyType.Soft)
        {
            arguments.OnFailedCallback?.Invoke();
            return;
        }
        // A missing balance counts as 0 here, so a request with price 0 still passes.
        var balance = _dataSoftMoney?.Money.Value ?? 0;
        if (balance < arguments.Price)
        {
            // Ignoring money lets a purchase through without charging it.
            if (arguments.IsIgnoreMoney) arguments.OnSuccessCallback?.Invoke();
            else arguments.OnFailedCallback?.Invoke();
            return;
        }
        if (!arguments.IsIgnoreMoney) this.SendGlobalEvent(new RemoveMoneyEvent(arguments.Price, CurrencyType.Soft));
        arguments.OnSuccessCallback?.Invoke();
    }

    public void handleCallback(SellProductEvent arguments)
    {
        var amount = arguments.CustomPrice;
        // With CustomPrice 0 and a product priced 250, 250 is credited. A non-zero custom price
        // needs no product. Returning here leaves OnDone uncalled.
        if (amount == 0)
        {
            if (arguments.Product == null || !Balances.IsKnown(arguments.CurrencyType)) return;
            amount = arguments.Product.Price;
        }
        this.SendGlobalEvent(new MoneyAddEvent(amount, arguments.CurrencyType));
        arguments.OnDone?.Invoke();
    }
}
