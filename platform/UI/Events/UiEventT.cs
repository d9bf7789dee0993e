/*
 * Passes a value to its listeners from an array copied off the list. The copy is renewed only when
 * a change has been flagged, so repeated calls allocate nothing and a listener may add or remove
 * others in mid-loop.
 */
namespace Platform;

/// <summary>A list of listeners of one value, run in the order they were added (see <see cref="UiEvent"/>).</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        if (_listeners.Count == 0) return;
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        // The local keeps this loop on its own array if a listener invokes the event again and the
        // nested call replaces the field.
        var snapshot = _snapshot;
        for (var i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }
}
