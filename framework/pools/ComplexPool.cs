namespace Orvane;

/// <summary>
/// Idle plain objects of many types, one stack per requested type. Nothing is reset: an object comes
/// back out with the values it had when it was returned.
/// </summary>
public class ComplexPool
{
    protected readonly Dictionary<int, Stack<object>> Instances = new();

    public virtual T GetInstance<T>() where T : class, new()
    {
        var instance = Instances.TryGetValue(HashCodeTypeTool.GetCachedHashCode<T>(), out var stack)
                       && stack.TryPeek(out var top) && top != null
            ? (T)stack.Pop()
            : CreateInstance<T>();
        GetStuff(instance);
        return instance;
    }

    /// <summary>Hook run on every hand-out.</summary>
    public virtual void GetStuff<T>(T objInstance) where T : class { }

    /// <summary>Takes it back; the caller makes sure it is not already idle here.</summary>
    public virtual void ReturnInstance<T>(T instance) where T : class
    {
        var key = HashCodeTypeTool.GetCachedHashCode<T>();
        if (!Instances.TryGetValue(key, out var stack)) Instances[key] = stack = new Stack<object>();
        stack.Push(instance);
        ReturnStuff(instance);
    }

    /// <summary>Hook run on every return.</summary>
    public virtual void ReturnStuff<T>(T instance) where T : class { }

    public virtual T CreateInstance<T>() where T : class, new() => new();

    /// <summary>Idle objects kept for <typeparamref name="T"/>.</summary>
    public int CountOf<T>() => Instances.TryGetValue(HashCodeTypeTool.GetCachedHashCode<T>(), out var stack) ? stack.Count : 0;
}
