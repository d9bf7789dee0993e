using Orvane;

namespace Velmora.Cars;

/// <summary>
/// Mirrors the owned list and the chosen car into the save record, merges the saved owned cars into
/// the authored ones on activation, and chooses and previews the last chosen car at start.
/// </summary>
public sealed class CarsSaveLoadSystem : SystemBase, IStart, IListen<CarAddEvent>, IListen<CarRemoveEvent>, IListen<CarChooseEvent>
{
    private DataCars? _dataCars;
    private DataCar? _dataCar;

    public override void Activate()
    {
        _dataCars = Core.Instance?.Get<DataCars>();
        _dataCar = Core.Instance?.Get<DataCar>();
        Load();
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

    /// <summary>Appends each saved id's car to the owned list unless it is there; ids that match no car are dropped.</summary>
    public void Load()
    {
        var ids = LocalStorage.GameData?.OwnedCars;
        if (ids == null || _dataCars == null) return;
        foreach (var id in ids)
        {
            var car = CarsExtensions.GetCarWithThisId(id, _dataCars.Values);
            if (car != null && !_dataCars.Owned.Contains(car)) _dataCars.Owned.Add(car);
        }
    }

    public void Save()
    {
        var record = LocalStorage.GameData;
        if (record == null || _dataCars == null) return;
        var ids = new ushort[_dataCars.Owned.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = _dataCars.Owned[i].Id;
        record.OwnedCars = ids;
    }

    public void OnStart()
    {
        var car = LastChosenOwnedCar() ?? FirstOwnedCar();
        if (car == null) return;
        if (_dataCar != null) _dataCar.Value = car;
        this.SendGlobalEvent(new CarChooseEvent(car));
        this.SendGlobalEvent(new CarPreviewEvent(car));
    }

    public void handleCallback(CarAddEvent arguments) => Save();

    public void handleCallback(CarRemoveEvent arguments) => Save();

    public void handleCallback(CarChooseEvent arguments)
    {
        if (LocalStorage.GameData != null) LocalStorage.GameData.LastChoosedCar = arguments.Value?.Id ?? 0;
    }

    private ICar? LastChosenOwnedCar()
    {
        var id = LocalStorage.GameData?.LastChoosedCar ?? 0;
        var car = CarsExtensions.GetCarWithThisId(id, _dataCars?.Values);
        // A damaged save may name a car that was never bought; it must not become the car to drive.
        return car != null && CarsExtensions.IsCarOwned(car, _dataCars?.Owned) ? car : null;
    }

    private ICar? FirstOwnedCar() => _dataCars is { Owned.Count: > 0 } ? _dataCars.Owned[0] : null;
}
