using System.Collections;
using Platform;

namespace Orvane;

/// <summary>
/// Makes a scene object an entity: borrows an <see cref="Entity"/> from the scene's pool, gives it
/// this object's transform and links every component wrapper on this object (not its children) to it.
/// With <see cref="AutoInitialize"/> set it does so by itself once the scene's container is initialised.
/// </summary>
public class EntityMono : PoolableComponent, IEntity
{
    public bool AutoInitialize;

    private readonly List<IComponentWrapper> _componentWrappers = new();
    private IEntity? _localEntity;
    private bool _isInitialized;

    /// <summary>The borrowed entity; empty before <see cref="OnCreate"/> and after <see cref="ReturnToPool"/>.</summary>
    public IEntity? LocalEntity => _localEntity;

    public bool IsInitialized => _isInitialized;

    public virtual int Id => Borrowed.Id;

    public virtual IComponent?[] Components => Borrowed.Components;

    /// <summary>Borrows a fresh entity and fills it; an entity still held from before goes back to its pool first.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        _isInitialized = false;
        ReturnEntity();
        _localEntity = this.GetNewEntity();
        if (_localEntity == null) return;
        var transform = ComponentsTool.AddComponentFromPool<DataTransform>(this);
        transform.Value = Transform;
        if (_componentWrappers.Count == 0) SceneObject.GetComponents(_componentWrappers);
        for (var i = 0; i < _componentWrappers.Count; i++) _componentWrappers[i].Link(_localEntity);
        _isInitialized = true;
    }

    /// <summary>Gives the scene object back to the spawn factory and the entity back to its pool.</summary>
    public override void ReturnToPool()
    {
        base.ReturnToPool();
        _isInitialized = false;
        ReturnEntity();
    }

    public virtual T? Get<T>() where T : class => _isInitialized ? _localEntity!.Get<T>() : null;

    public virtual T? Add<T>(T component) where T : class => Borrowed.Add(component);

    public virtual T? Add<T>() where T : class, new() => Borrowed.Add<T>();

    public virtual void Remove<T>() where T : class => Borrowed.Remove<T>();

    public virtual void ListenEvent<T>(IListen listener) => _localEntity?.ListenEvent<T>(listener);

    public virtual void UnlistenEvent<T>(IListen listener) => _localEntity?.UnlistenEvent<T>(listener);

    public virtual void SendEvent<T>(T arguments) => _localEntity?.SendEvent(arguments);

    public virtual void OnStart() => _localEntity?.OnStart();

    public override string ToString() => SceneObject == null ? nameof(EntityMono) : SceneObject.Name;

    protected override void WhenFirstFrame() => StartRoutine(InitializeWhenCoreIsReady());

    /// <summary>
    /// The object is gone (a scene unload included): its behaviours stop, so none stays subscribed to
    /// something that outlives the scene, and the entity goes back to its pool cleared.
    /// </summary>
    protected override void WhenDestroyed()
    {
        _isInitialized = false;
        ReturnEntity();
    }

    private IEntity Borrowed =>
        _localEntity ?? throw new InvalidOperationException($"'{this}' has no entity yet: call OnCreate first.");

    private IEnumerator InitializeWhenCoreIsReady()
    {
        while (Core.Instance is { IsInitialized: false }) yield return null;
        if (AutoInitialize) OnCreate();
    }

    private void ReturnEntity()
    {
        var entity = _localEntity;
        // Forgotten first: the entity may be lent to someone else as soon as it is back in the pool.
        _localEntity = null;
        entity?.ReturnToPool();
    }
}
