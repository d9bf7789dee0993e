namespace Orvane;

/// <summary>
/// Base of entity logic. Override <see cref="Activate"/> to fetch the entity's data and start listening,
/// <see cref="Deactivate"/> to stop; an entity going back to its pool deactivates its behaviours.
/// </summary>
public class Behaviour : IBehaviour
{
    public IEntity? Entity;

    public virtual void Link(IEntity entity) => Entity = entity;

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Dispose()
    {
        Deactivate();
        Entity = null;
    }
}
