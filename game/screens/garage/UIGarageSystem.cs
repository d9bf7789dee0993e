/*
 * Keeps the garage window in step with the previewed car. A menu state event for the garage, or a
 * car stats event while the garage is open, subscribes to the preview; each car delivered is
 * turned into new window settings and shown. The window's main button leads back here, to choose
 * an owned car or buy another, and both send global events and then subscribe again. One
 * subscription is held at a time, and leaving the garage or deactivating ends it.
 */
using Orvane;
using UI;
using UI.Extensions;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Reputation;

namespace Velmora.Menu.UI;

/// <summary>
/// Feeds the garage window while the menu is in the garage: on every change of the previewed car it
/// works out what the window shows and what its main button does, and puts the window up with it.
/// </summary>
public sealed class UIGarageSystem : SystemBase, IListen<MenuStateSetEvent>, IListen<CarApplyStatsEvent>
{
    private readonly Action<ICar?> _refresh;
    private readonly Action _back;
    private DataCars? _dataCars;
    private DataCarPreview? _dataCarPreview;
    private DataCar? _dataCar;
    private DataMenuState? _dataMenuState;
    private IDisposable? _subscription;

    public UIGarageSystem()
    {
        _refresh = Refresh;
        _back = () => this.SendGlobalEvent(new MenuStateSetEvent(MenuStates.Menu));
    }

    public override void Activate()
    {
        var core = Core.Instance;
        _dataCars = core?.Get<DataCars>();
        _dataCarPreview = core?.Get<DataCarPreview>();
        _dataCar = core?.Get<DataCar>();
        _dataMenuState = core?.Get<DataMenuState>();
        this.ListenGlobalEvent<MenuStateSetEvent>();
        this.ListenGlobalEvent<CarApplyStatsEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MenuStateSetEvent>();
        this.UnlistenGlobalEvent<CarApplyStatsEvent>();
        DisposeSubscription();
    }

    public void handleCallback(MenuStateSetEvent arguments)
    {
        // Leaving the garage hides its window with the rest of the menu's; only the subscription is ours to end.
        if (arguments.Value == MenuStates.Garage) Show();
        else DisposeSubscription();
    }

    public void handleCallback(CarApplyStatsEvent arguments)
    {
        if (_dataMenuState?.State.Value == MenuStates.Garage) Show();
    }

    /// <summary>
    /// Nothing calls Refresh directly, so a redraw depends on the new subscription passing the
    /// current car to it. The old subscription ends first, or one change of car would refresh the
    /// window twice.
    /// </summary>
    private void Show()
    {
        DisposeSubscription();
        _subscription = _dataCarPreview?.Car.Subscribe(_refresh);
    }

    private void Refresh(ICar? car)
    {
        // With no car previewed, the window stays as it was.
        if (car == null) return;
        // Ownership decides the rest: an owned car gets no tip and a "drive" button, hidden for
        // the car already in use. Any other car gets a "buy" button once reputation reaches the
        // requirement, so 50 of 50 is enough.
        var owned = CarsExtensions.IsCarOwned(car);
        var reputation = Core.Instance?.Get<DataReputation>()?.Reputation.Value ?? 0;
        var required = car.ReputationRequired;
        // Without a catalogue the count is 0. IndexOf gives -1 for an unlisted car, so adding 1
        // makes its number 0, while the third car gets 3.
        var cars = _dataCars?.Values ?? [];
        var settings = new GarageWindowSettings
        {
            CurrentCar = car,
            Tip = owned ? "" : GarageTip.For(car, reputation),
            CarNumber = Array.IndexOf(cars, car) + 1,
            CarsCount = cars.Length,
            IsShowMainButton = owned ? car != _dataCar?.Value : reputation >= required,
            MainButtonText = (owned ? "drive" : "buy").Localize(),
            MainAction = owned ? () => Choose(car) : () => Buy(car),
            BackAction = _back,
        };
        this.ShowScreen(UIIDs.GarageWindow, settings);
    }

    private void Choose(ICar car)
    {
        this.SendGlobalEvent(new CarChooseEvent(car));
        Show();
    }

    private void Buy(ICar car) => this.SendGlobalEvent(new BuyProductEvent
    {
        Product = car,
        CurrencyType = CurrencyType.Soft,
        OnSuccessCallback = () =>
        {
            // Runs only when the purchase succeeds. The car is added before it is chosen, and the
            // redraw comes last to pick up both changes.
            this.SendGlobalEvent(new CarAddEvent(car.Id));
            this.SendGlobalEvent(new CarChooseEvent(car));
            Show();
        },
    });

    private void DisposeSubscription()
    {
        _subscription?.Dispose();
        _subscription = null;
    }
}
