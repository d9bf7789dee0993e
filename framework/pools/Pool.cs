using System.Collections;

namespace Orvane;

/// <summary>Idle objects of one kind in a last-in-first-out stack; a hand-out creates one when none is idle.</summary>
public abstract class Pool<T> where T : class, IPoolable
{
    protected readonly Stack<T> Stack = new();

    /// <summary>Idle objects waiting in the pool.</summary>
    public int Count => Stack.Count;

    /// <summary>Creates <paramref name="count"/> objects at once.</summary>
    public virtual void Register(int count)
    {
        for (var i = 0; i < count; i++) ReturnInstance(CreateInstance());
    }

    /// <summary>Creates <paramref name="count"/> objects, one per frame, so preloading never stalls a frame.</summary>
    public virtual IEnumerator AsyncRegister(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ReturnInstance(CreateInstance());
            yield return null;
        }
    }

    public virtual T GetInstance()
    {
        var instance = Stack.Count > 0 ? Stack.Pop() : CreateInstance();
        instance.OnCreate();
        return instance;
    }

    /// <summary>Takes it back; the caller makes sure it is not already idle here.</summary>
    public virtual void ReturnInstance(T instance) => Stack.Push(instance);

    protected abstract T CreateInstance();
}
