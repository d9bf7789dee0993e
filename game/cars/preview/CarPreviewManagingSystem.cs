using Orvane;

namespace Velmora.Cars;

/// <summary>Keeps the previewed car and turns the garage's next and previous arrows into previews, wrapping around the catalogue.</summary>
public sealed class CarPreviewManagingSystem : SystemBase, IAwake, IListen<CarPreviewEvent>, IListen<CarNextEvent>, IListen<CarsPreviousEvent>
{
    private DataCars? _dataCars;
    private DataCarPreview? _dataCarPreview;

    public override void Activate()
    {
        _dataCars = Core.Instance?.Get<DataCars>();
        _dataCarPreview = Core.Instance?.Get<DataCarPreview>();
        this.ListenGlobalEvent<CarPreviewEvent>();
        this.ListenGlobalEvent<CarNextEvent>();
        this.ListenGlobalEvent<CarsPreviousEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarPreviewEvent>();
        this.UnlistenGlobalEvent<CarNextEvent>();
        this.UnlistenGlobalEvent<CarsPreviousEvent>();
    }

    /// <summary>The upgrade systems that follow need a previewed car, so the first catalogue car stands in; nothing is spawned yet.</summary>
    public void OnAwake()
    {
        var cars = _dataCars?.Values;
        if (_dataCarPreview != null && cars is { Length: > 0 } && _dataCarPreview.Car.Value == null) _dataCarPreview.Car.Value = cars[0];
    }

    public void handleCallback(CarPreviewEvent arguments)
    {
        if (_dataCarPreview != null) _dataCarPreview.Car.Value = arguments.Value;
    }

    public void handleCallback(CarNextEvent arguments) => PreviewNeighbour(1);

    public void handleCallback(CarsPreviousEvent arguments) => PreviewNeighbour(-1);

    /// <summary>Previews the car <paramref name="step"/> places away in the catalogue; a car outside it gives the first.</summary>
    private void PreviewNeighbour(int step)
    {
        var cars = _dataCars?.Values;
        if (_dataCarPreview == null || cars == null || cars.Length == 0) return;
        var index = Array.IndexOf(cars, _dataCarPreview.Car.Value);
        var neighbour = index < 0 ? 0 : (index + step + cars.Length) % cars.Length;
        this.SendGlobalEvent(new CarPreviewEvent(cars[neighbour]));
    }
}
