/*
 * Copies the flag of the car entity's SetAllowDamageEvent to the vehicle controller that Link
 * reaches through DataVehicle.
 */
using Orvane;
using Velmora.Vehicle;

namespace DamageSystem;

/// <summary>Switches the vehicle controller's collision damage with <see cref="SetAllowDamageEvent"/>.</summary>
public sealed class DamageCarVehicleBehaviour : Behaviour, IListen<SetAllowDamageEvent>
{
    private DataVehicle? _dataVehicle;

    public override void Link(IEntity entity)
    {
        base.Link(entity);
        _dataVehicle = entity.Get<DataVehicle>();
    }

    public override void Activate() => Entity?.ListenEvent<SetAllowDamageEvent>(this);

    public override void Deactivate() => Entity?.UnlistenEvent<SetAllowDamageEvent>(this);

    public void handleCallback(SetAllowDamageEvent arguments)
    {
        // The controller is looked up at each event, and one that is missing or does not implement
        // IVehicleDamageTarget is left alone.
        if (_dataVehicle?.CarController is IVehicleDamageTarget controller) controller.UseDamage = arguments.Value;
    }
}
