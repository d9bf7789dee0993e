namespace Orvane;

/// <summary>
/// Base of wrappers that fill an entity in code. Enabling its scene object makes sure an
/// <see cref="EntityMono"/> is there; with <see cref="IsAutoStartOnMonoEntityRepair"/> set, an entity
/// that does not start itself is started at once.
/// </summary>
public class EntityComponentWrapper : ComponentWrapper
{
    public bool IsAutoStartOnMonoEntityRepair;

    public override void Link(IComponentHolder componentHolder) { }

    protected override void WhenEnabled()
    {
        var entity = GetComponent<EntityMono>() ?? AddComponent<EntityMono>();
        if (IsAutoStartOnMonoEntityRepair && !entity.AutoInitialize) entity.OnCreate();
    }
}
