namespace Orvane;

/// <summary>
/// Base of data records (<typeparamref name="T"/> is the record's own class). Records are pooled:
/// disposing one hands it back to the component pool with its field values as they are.
/// </summary>
public abstract class DataComponent<T> : IDataComponent, IDisposable, IPoolable where T : DataComponent<T>, new()
{
    public virtual void Dispose() => ReturnToPool();

    public virtual int Id { get; set; }

    public virtual void OnCreate() { }

    public virtual void ReturnToPool() => ComponentsTool.ReturnToPool((T)this);
}
