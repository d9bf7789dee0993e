namespace Orvane;

/// <summary>The listeners of one event type on one bus, in order of registration.</summary>
internal abstract class ListenerList
{
    public abstract int Count { get; }

    public abstract void Add(IListen? listener);

    /// <summary>Removes the first registration of this very object; other registrations stay.</summary>
    public abstract void Remove(IListen listener);
}
