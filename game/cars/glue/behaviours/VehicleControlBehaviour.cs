/*
 * Listens on its own entity while active, so a control event sent to one car leaves the others
 * alone.
 */
using Orvane;

namespace Velmora.Vehicle;

/// <summary>Lets the car answer its controls, or not, as it is told.</summary>
public sealed class VehicleControlBehaviour : Behaviour, IListen<SetCanControlEvent>
{
    private DataVehicle? _dataVehicle;

    public override void Link(IEntity entity)
    {
        base.Link(entity);
        _dataVehicle = entity.Get<DataVehicle>();
    }

    public override void Activate() => Entity?.ListenEvent<SetCanControlEvent>(this);

    public override void Deactivate() => Entity?.UnlistenEvent<SetCanControlEvent>(this);

    public void handleCallback(SetCanControlEvent arguments)
    {
        // Looked up per event rather than in Link, so a controller assigned or swapped later is
        // still the one addressed.
        var controller = _dataVehicle?.CarController;
        if (controller != null) controller.CanControl = arguments.Value;
    }
}
