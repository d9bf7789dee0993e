using System.Collections;

namespace Orvane;

/// <summary>Lends entities to scene objects from a pool that fills itself in the background at scene start.</summary>
public sealed class EntitiesManager : SystemBase, IAsyncAwake
{
    public const int PreloadCount = 25;

    private readonly List<IEntity> _entities = new();
    private readonly EntityPool _pool = new();

    /// <summary>Every entity this scene has handed out, each once, in order of first hand-out.</summary>
    public IReadOnlyList<IEntity> Entities => _entities;

    internal EntityPool Pool => _pool;

    public IEnumerator OnAsyncAwake() => _pool.AsyncRegister(PreloadCount);

    /// <summary>An entity from the pool, already ticking with the scene.</summary>
    public IEntity GetEntity()
    {
        var entity = _pool.GetInstance();
        if (entity is Entity owned) owned.Owner = this;
        // A recycled entity is listed once, so the list stays as long as the number of entities made.
        if (!_entities.Contains(entity)) _entities.Add(entity);
        return entity;
    }

    public void ReturnSubject(IEntity entity) => _pool.ReturnInstance(entity);
}
