namespace Orvane;

/// <summary>A pooled container of one object's components and behaviours, with its own event bus.</summary>
public interface IEntity : IComponentHolder, IEventUnit, IPoolable, IStart
{
    int Id { get; }

    IComponent?[] Components { get; }

    T? Get<T>() where T : class;
}
