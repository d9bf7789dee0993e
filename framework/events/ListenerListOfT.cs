namespace Orvane;

/// <summary>
/// Listeners of <typeparamref name="T"/>. Each registration keeps the listener's typed handler, found
/// once when it registers, so a dispatch is an index walk with no cast; a listener that does not
/// handle <typeparamref name="T"/> keeps an empty handler and is skipped.
/// </summary>
internal sealed class ListenerList<T> : ListenerList
{
    private Registration[] _items = new Registration[4];
    private int _count;

    public override int Count => _count;

    public IListen<T>? HandlerAt(int index) => _items[index].Handler;

    public override void Add(IListen? listener)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = new Registration(listener, listener as IListen<T>);
    }

    public override void Remove(IListen listener)
    {
        for (var i = 0; i < _count; i++)
        {
            if (!ReferenceEquals(_items[i].Listener, listener)) continue;
            _count--;
            Array.Copy(_items, i + 1, _items, i, _count - i);
            _items[_count] = default;
            return;
        }
    }

    private readonly record struct Registration(IListen? Listener, IListen<T>? Handler);
}
