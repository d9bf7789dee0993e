using Platform;

namespace Orvane;

/// <summary>
/// Copies of scene-object templates, one stack of idle copies per template. Every copy remembers its
/// template, so giving a copy back puts it on the right stack; giving back an idle copy does nothing.
/// </summary>
public abstract class ComponentPool<T> where T : class
{
    protected readonly Dictionary<int, Stack<T>> _cachedObjects = new();
    protected readonly Dictionary<int, int> _cachedIds = new();

    /// <summary>Where idle copies wait.</summary>
    protected readonly Transform? parent;

    protected ComponentPool(Transform? parent) => this.parent = parent;

    /// <summary>An idle copy of the template, or a new one; it may be a copy whose object was destroyed meanwhile.</summary>
    public virtual T GetInstance(SceneTemplate template)
    {
        var copy = _cachedObjects.TryGetValue(template.InstanceId, out var stack) && stack.Count > 0
            ? stack.Pop()
            : CreateInstance(template);
        (copy as IPoolable)?.OnCreate();
        GetStuff(copy);
        return copy;
    }

    /// <summary>Makes <paramref name="count"/> idle copies of the template at once.</summary>
    public virtual void Register(SceneTemplate template, int count)
    {
        var stack = StackOf(template.InstanceId);
        for (var i = 0; i < count; i++) stack.Push(CreateInstance(template));
    }

    public virtual void ReturnInstance(T copy)
    {
        var id = GetId(copy);
        var templateId = _cachedIds.TryGetValue(id, out var recorded) ? recorded : id;
        if (_cachedObjects.TryGetValue(templateId, out var stack))
        {
            if (stack.Contains(copy)) return;
            stack.Push(copy);
        }
        ReturnStuff(copy);
    }

    /// <summary>Hook run on every hand-out.</summary>
    public virtual void GetStuff(T copy) { }

    /// <summary>The identity under which a copy is recorded; the same for every object unless a pool knows better.</summary>
    public virtual int GetId(T? obj) => HashCodeTypeTool.GetCachedHashCode<T>();

    /// <summary>Hook run on every return, and on every new copy so that it starts idle.</summary>
    public virtual void ReturnStuff(T copy) { }

    /// <summary>Idle copies of the template.</summary>
    public int CountOf(SceneTemplate template) =>
        _cachedObjects.TryGetValue(template.InstanceId, out var stack) ? stack.Count : 0;

    public T CreateInstance(SceneTemplate template)
    {
        var copy = FromCopy(template.Instantiate(parent));
        _cachedIds[GetId(copy)] = template.InstanceId;
        // The template gets its stack with its first copy, so copies made on demand are reused too.
        StackOf(template.InstanceId);
        ReturnStuff(copy);
        return copy;
    }

    /// <summary>What this pool hands out for a fresh copy of a template.</summary>
    protected abstract T FromCopy(SceneObject copy);

    private Stack<T> StackOf(int templateId)
    {
        if (!_cachedObjects.TryGetValue(templateId, out var stack)) _cachedObjects[templateId] = stack = new Stack<T>();
        return stack;
    }
}
