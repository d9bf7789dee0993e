/*
 * Forwards the car entity's SetAllowDamageEvent to its paint-damage controller, which Link finds
 * through DataCarDamage; Activate and Deactivate bracket the listening.
 */
using Orvane;

namespace DamageSystem;

/// <summary>Switches the car's paint scratches with <see cref="SetAllowDamageEvent"/>.</summary>
public sealed class DamageCarPaintBehaviour : Behaviour, IListen<SetAllowDamageEvent>
{
    private DataCarDamage? _dataCarDamage;

    public override void Link(IEntity entity)
    {
        base.Link(entity);
        _dataCarDamage = entity.Get<DataCarDamage>();
    }

    public override void Activate() => Entity?.ListenEvent<SetAllowDamageEvent>(this);

    public override void Deactivate() => Entity?.UnlistenEvent<SetAllowDamageEvent>(this);

    /// <summary>
    /// The value is inverted because the controller's switch disables damage.
    /// </summary>
    public void handleCallback(SetAllowDamageEvent arguments) => _dataCarDamage?.PaintDamageController?.SetDisableDamage(!arguments.Value);
}
