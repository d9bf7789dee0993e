namespace Orvane;

/// <summary>
/// A light, pooled container: components in slots and by type, behaviours that tick through the
/// entity's own dispatcher, and an event bus of its own. Entities are equal when their ids are.
/// </summary>
public class Entity : IEntity, ITick, ITickFixed, ITickLate, IEquatable<Entity>
{
    private readonly ManagerEvents _eventsManager = new();
    private readonly ManagerUpdate _updateManager = new();
    private readonly Dictionary<int, object> _components = new();
    private readonly List<IBehaviour> _behaviours = new();
    private readonly List<IStart> _starts = new();
    private ManagerUpdate? _ticksWith;

    public Entity(int id, int slots)
    {
        Id = id;
        Components = new IComponent?[slots];
    }

    /// <summary>Raised with the component's slot when a component is added.</summary>
    public event Action<Entity, int>? OnComponentAdded;

    /// <summary>Raised with the component's slot when a component is removed.</summary>
    public event Action<Entity, int>? OnComponentRemoved;

    public virtual int Id { get; }

    public virtual IComponent?[] Components { get; }

    public IReadOnlyList<IBehaviour> Behaviours => _behaviours;

    /// <summary>The manager that lent this entity; it gets it back even when another scene's container is running by then.</summary>
    internal EntitiesManager? Owner { get; set; }

    public virtual T? Get<T>() where T : class =>
        _components.TryGetValue(HashCodeTypeTool.GetCachedHashCode<T>(), out var stored) ? stored as T : null;

    /// <summary>
    /// Stores a component or behaviour under the requested type <typeparamref name="T"/> (not its
    /// run-time class). A behaviour is linked before it activates. Null when refused.
    /// </summary>
    public virtual T? Add<T>(T component) where T : class
    {
        if (component is IComponentWrapper wrapper)
        {
            wrapper.Link(this);
            return null;
        }
        var asComponent = component as IComponent;
        if (asComponent == null && component is not IBehaviour) return null;
        // A slot outside the array cannot hold it; the game's records all use slot 0.
        if (asComponent != null && (uint)asComponent.Id >= (uint)Components.Length) return null;
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        if (_components.ContainsKey(key)) return null;

        if (component is IStart start) _starts.Add(start);
        if (component is IBehaviour behaviour) AddBehaviour(behaviour);
        if (component is ISwitchable switchable) switchable.Activate();
        if (asComponent != null)
        {
            Components[asComponent.Id] = asComponent;
            OnComponentAdded?.Invoke(this, asComponent.Id);
        }
        _components.Add(key, component);
        return component;
    }

    /// <summary>Adds a <typeparamref name="T"/> taken from the scene's component pool.</summary>
    public virtual T? Add<T>() where T : class, new() => Add(ComponentsTool.GetInstanceFromPool<T>());

    /// <summary>Forgets the entry of <typeparamref name="T"/>; nothing is disposed.</summary>
    public virtual void Remove<T>() where T : class
    {
        if (!_components.Remove(HashCodeTypeTool.GetCachedHashCode<T>(), out var stored)) return;
        if (stored is not IComponent component) return;
        Components[component.Id] = null;
        OnComponentRemoved?.Invoke(this, component.Id);
    }

    /// <summary>Links the behaviour and lets it tick with this entity; a behaviour already here is ignored.</summary>
    public void AddBehaviour(IBehaviour behaviour)
    {
        if (_behaviours.Contains(behaviour)) return;
        _behaviours.Add(behaviour);
        behaviour.Link(this);
        _updateManager.Add(behaviour);
    }

    public virtual void ListenEvent<T>(IListen listener) => _eventsManager.Add<T>(listener);

    public virtual void UnlistenEvent<T>(IListen listener) => _eventsManager.Remove<T>(listener);

    public virtual void SendEvent<T>(T arguments) => _eventsManager.Send(arguments);

    /// <summary>Handed out by the pool: ticks with the scene from now on.</summary>
    public virtual void OnCreate()
    {
        _ticksWith = Core.Instance?.Get<ManagerUpdate>();
        _ticksWith?.Add(this);
        InitStuff();
    }

    /// <summary>
    /// Stops ticking, forgets every listener, component and behaviour, and goes back to the scene's
    /// entity pool, ready to be handed out again under the same id.
    /// </summary>
    public virtual void ReturnToPool()
    {
        (_ticksWith ?? Core.Instance?.Get<ManagerUpdate>())?.Remove(this);
        _ticksWith = null;
        // Behaviours are deactivated before they are forgotten, so none stays registered on the global bus.
        for (var i = _behaviours.Count - 1; i >= 0; i--) _behaviours[i].Deactivate();
        _eventsManager.Clear();
        _updateManager.Clear();
        _components.Clear();
        _behaviours.Clear();
        _starts.Clear();
        Array.Clear(Components);
        (Owner ?? Core.Instance?.Get<EntitiesManager>())?.ReturnSubject(this);
    }

    /// <summary>Starts every component and behaviour that implements <see cref="IStart"/>, in order of addition.</summary>
    public virtual void OnStart()
    {
        for (var i = 0; i < _starts.Count; i++) _starts[i].OnStart();
    }

    public virtual void Tick() => _updateManager.Tick();

    public virtual void FixedTick() => _updateManager.FixedTick();

    public virtual void LateTick() => _updateManager.LateTick();

    public bool Equals(Entity? other) => other is not null && other.Id == Id;

    public override bool Equals(object? obj) => obj is Entity other && other.Id == Id;

    public override int GetHashCode() => Id;

    /// <summary>Hook for derived entities, called at the end of <see cref="OnCreate"/>.</summary>
    protected virtual void InitStuff() { }
}
