/*
 * Applies car add, remove and choose events to the menu scene's car data. Activate caches DataCars
 * and DataCar before subscribing, so the handlers work on those cached references, and Deactivate
 * ends the subscriptions. Choosing writes the car to both DataCar and LocalStorage, while adding
 * and removing change only the owned list.
 */
using Orvane;

namespace Velmora.Cars;

/// <summary>Keeps the owned list and the chosen car of the menu scene.</summary>
public sealed class CarsManagingSystem : SystemBase, IListen<CarAddEvent>, IListen<CarRemoveEvent>, IListen<CarChooseEvent>
{
    private DataCars? _dataCars;
    private DataCar? _dataCar;

    public override void Activate()
    {
        _dataCars = Core.Instance?.Get<DataCars>();
        _dataCar = Core.Instance?.Get<DataCar>();
        this.ListenGlobalEvent<CarAddEvent>();
        this.ListenGlobalEvent<CarRemoveEvent>();
        this.ListenGlobalEvent<CarChooseEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarAddEvent>();
        this.UnlistenGlobalEvent<CarRemoveEvent>();
        this.UnlistenGlobalEvent<CarChooseEvent>();
    }

    public void handleCallback(CarChooseEvent arguments)
    {
        if (_dataCar != null) _dataCar.Value = arguments.Value;
        LocalStorage.ChoosedCar = arguments.Value;
    }

    public void handleCallback(CarAddEvent arguments)
    {
        if (_dataCars == null) return;
        var car = CarsExtensions.GetCarWithThisId(arguments.Id, _dataCars.Values);
        // An id outside the catalogue is ignored, and the Contains check stops a repeated add from
        // listing the car twice.
        if (car != null && !_dataCars.Owned.Contains(car)) _dataCars.Owned.Add(car);
    }

    public void handleCallback(CarRemoveEvent arguments)
    {
        if (_dataCars == null) return;
        var car = CarsExtensions.GetCarWithThisId(arguments.Id, _dataCars.Owned);
        if (car != null) _dataCars.Owned.Remove(car);
    }
}
