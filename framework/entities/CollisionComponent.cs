using Platform;

namespace Orvane;

/// <summary>
/// Turns the physics contacts of its scene object into the framework's events: one on the global bus
/// (its source is this scene entity) and, when the other side is a scene entity too, local events on
/// the entities involved (their source is the other side's entity).
/// </summary>
public sealed class CollisionComponent : Component
{
    public EntityMono? parentEntity;

    protected override void WhenFirstFrame() => parentEntity = GetComponentInParent<EntityMono>();

    protected override void WhenTriggerEnter(Collider other)
    {
        this.SendGlobalEvent(new TriggerEnterEvent { Source = parentEntity, Other = other });
        var otherEntity = other.GetComponentInParent<EntityMono>();
        if (otherEntity == null || parentEntity == null) return;
        parentEntity.SendEvent(new TriggerEnterEvent { Source = otherEntity.LocalEntity, Other = other });
        otherEntity.SendEvent(new TriggerEnterEvent { Source = parentEntity.LocalEntity, Other = null });
    }

    protected override void WhenTriggerExit(Collider other)
    {
        this.SendGlobalEvent(new TriggerExitEvent { Source = parentEntity, Other = other });
        var otherEntity = other.GetComponentInParent<EntityMono>();
        if (otherEntity == null || parentEntity == null) return;
        parentEntity.SendEvent(new TriggerExitEvent { Source = otherEntity.LocalEntity, Other = other });
        otherEntity.SendEvent(new TriggerExitEvent { Source = parentEntity.LocalEntity, Other = null });
    }

    protected override void WhenTriggerStay(Collider other)
    {
        this.SendGlobalEvent(new TriggerStayEvent { Source = parentEntity, Other = other });
        var otherEntity = other.GetComponentInParent<IEntity>();
        if (otherEntity == null || parentEntity == null) return;
        parentEntity.SendEvent(new TriggerStayEvent { Source = otherEntity, Other = other });
    }

    protected override void WhenCollisionEnter(Collision collision)
    {
        var other = collision.Collider;
        if (other == null || other.IsTrigger) return;
        this.SendGlobalEvent(new CollisionEnterEvent { Source = parentEntity });
        var otherEntity = other.GetComponentInParent<EntityMono>();
        if (otherEntity == null || parentEntity == null) return;
        parentEntity.SendEvent(new CollisionEnterEvent { Source = otherEntity.LocalEntity });
    }
}
