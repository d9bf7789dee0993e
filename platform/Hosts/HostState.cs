using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// What one host owns while it lives: one slot per <see cref="HostLocal{T}"/> and one per
/// <see cref="SceneLocal{T}"/>. Each thread sees the state of the host current on it. With no host,
/// the thread keeps a detached state, which the next host made on that thread adopts, so a value set
/// before the host (a quality level, a setting) is the host's own; disposing the host drops it all.
/// </summary>
public sealed class HostState
{
    private static int _hostSlots;
    private static int _sceneSlots;

    [ThreadStatic] private static HostState? _current;

    private object?[] _values = new object?[Math.Max(16, Volatile.Read(ref _hostSlots))];
    private object?[] _sceneValues = new object?[Math.Max(16, Volatile.Read(ref _sceneSlots))];

    /// <summary>The calling thread's state: its current host's, or the detached one.</summary>
    public static HostState Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _current ??= new HostState();
    }

    internal static int NewHostSlot() => Interlocked.Increment(ref _hostSlots) - 1;

    internal static int NewSceneSlot() => Interlocked.Increment(ref _sceneSlots) - 1;

    /// <summary>Makes <paramref name="state"/> the calling thread's state (null leaves it detached).</summary>
    internal static void Enter(HostState? state) => _current = state;

    /// <summary>Forgets every scene-local value of this host: the scene they point into is going or gone.</summary>
    public void DropSceneValues() => Array.Clear(_sceneValues);

    /// <summary>True once the host is gone; what other hosts share (mesh parts, materials) lets go of its parts.</summary>
    internal bool IsEnded { get; private set; }

    /// <summary>Forgets everything; the host is gone.</summary>
    internal void Clear()
    {
        IsEnded = true;
        Array.Clear(_values);
        DropSceneValues();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? Value(int slot) => slot < _values.Length ? _values[slot] : null;

    internal void SetValue(int slot, object? value)
    {
        if (slot >= _values.Length) Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? SceneValue(int slot) => slot < _sceneValues.Length ? _sceneValues[slot] : null;

    internal void SetSceneValue(int slot, object? value)
    {
        if (slot >= _sceneValues.Length) Array.Resize(ref _sceneValues, Math.Max(slot + 1, _sceneValues.Length * 2));
        _sceneValues[slot] = value;
    }
}
