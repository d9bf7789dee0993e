using Orvane;
using Velmora.Cars;

namespace Velmora.Tests.Cars;

/// <summary>
/// Stands in for the garage preview systems: picks the first catalogue car when awoken, and on each
/// preview spawns a fresh car entity, configures it with the car and makes the car the previewed one.
/// </summary>
internal sealed class PreviewStandInSystem : SystemBase, IAwake, IListen<CarPreviewEvent>
{
    private DataCarPreview? _preview;

    public List<FakeVehicleController> Controllers { get; } = new();

    public override void Activate()
    {
        _preview = Orvane.Core.Instance!.Get<DataCarPreview>();
        this.ListenGlobalEvent<CarPreviewEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarPreviewEvent>();

    public void OnAwake()
    {
        var cars = Orvane.Core.Instance!.Get<DataCars>()!.Values;
        if (cars.Length > 0 && _preview!.Car.Value == null) _preview.Car.Value = cars[0];
    }

    public void handleCallback(CarPreviewEvent arguments)
    {
        _preview!.CurrentEntity?.ReturnToPool();
        var controller = new FakeVehicleController();
        Controllers.Add(controller);
        var entity = CarEntities.NewPlayerCar(controller);
        _preview.CurrentEntity = entity;
        entity.SendEvent(new ConfigSetEvent(arguments.Value));
        _preview.Car.Value = arguments.Value;
    }
}
