namespace Orvane;

/// <summary>A small piece of logic bound to one entity: linked, activated, and deactivated when its entity is recycled.</summary>
public interface IBehaviour : ISwitchable, IDisposable
{
    void Link(IEntity entity);

    void Deactivate();
}
