using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A value each host has its own of: made on first use by the host current on the calling thread,
/// dropped when that host is disposed. Static facades keep their state in one of these, so hosts on
/// different threads never share a world and a disposed host leaves nothing behind.
/// </summary>
public sealed class HostLocal<T> where T : class
{
    private readonly Func<T> _create;
    private readonly int _slot = HostState.NewHostSlot();

    public HostLocal(Func<T> create) => _create = create;

    /// <summary>This host's value, made now if it has none yet.</summary>
    public T Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var state = HostState.Current;
            var value = state.Value(_slot);
            return value != null ? Unsafe.As<T>(value) : Make(state);
        }
    }

    /// <summary>This host's value if it made one, without making it.</summary>
    public T? ValueIfMade => HostState.Current.Value(_slot) is { } value ? Unsafe.As<T>(value) : null;

    /// <summary>Drops this host's value; the next use makes a fresh one.</summary>
    public void Reset() => HostState.Current.SetValue(_slot, null);

    private T Make(HostState state)
    {
        var value = _create();
        state.SetValue(_slot, value);
        return value;
    }
}
