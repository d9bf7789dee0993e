/*
 * Reacts to the spawn event but takes the car's description from DataCar, which must therefore be
 * filled before the event is sent.
 */
using Orvane;
using Velmora.Vehicle;

namespace Velmora.Cars;

/// <summary>Raises the driving camera for tall cars so the road ahead stays in view over the roof.</summary>
public sealed class VehicleCameraSystem : SystemBase, IListen<CarPlayerSpawnedEvent>
{
    public const float TallCarHeight = 1.4f;
    public const float CarHeight = 0.22f;

    private DataCar? _dataCar;
    private DataVehicleCamera? _dataVehicleCamera;

    public override void Activate()
    {
        _dataCar = Core.Instance?.Get<DataCar>();
        _dataVehicleCamera = Core.Instance?.Get<DataVehicleCamera>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();

    public void handleCallback(CarPlayerSpawnedEvent arguments)
    {
        var car = _dataCar?.Value;
        var camera = _dataVehicleCamera?.Value;
        if (car == null || camera == null) return;
        // Both cases are written, so a normal car spawned after a tall one brings the height back
        // from 1.4 to 0.22.
        camera.Height = car.IsTallCar ? TallCarHeight : CarHeight;
    }
}
