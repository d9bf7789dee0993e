namespace Orvane;

/// <summary>An array-backed list whose array the tick walks index directly.</summary>
internal sealed class TickList<T> where T : class
{
    private T[] _items = new T[16];

    public int Count { get; private set; }

    public T[] Items => _items;

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    /// <summary>Removes the first occurrence; later entries move down one place.</summary>
    public void Remove(T item)
    {
        var index = Array.IndexOf(_items, item, 0, Count);
        if (index < 0) return;
        Count--;
        Array.Copy(_items, index + 1, _items, index, Count - index);
        _items[Count] = null!;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
