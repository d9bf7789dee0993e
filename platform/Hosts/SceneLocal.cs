using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A lookup into the running scene, remembered by the current host until a scene loads or unloads or
/// a new container is built (<see cref="HostState.DropSceneValues"/>). The only cache of scene objects
/// that static shortcuts may keep: it never holds an old scene alive, because the host forgets it.
/// </summary>
public sealed class SceneLocal<T> where T : class
{
    private readonly int _slot = HostState.NewSceneSlot();

    /// <summary>The remembered value, or <paramref name="find"/>'s answer remembered when it is not null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get(Func<T?> find)
    {
        var state = HostState.Current;
        var value = state.SceneValue(_slot);
        return value != null ? Unsafe.As<T>(value) : Find(state, find);
    }

    private T? Find(HostState state, Func<T?> find)
    {
        var value = find();
        if (value != null) state.SetSceneValue(_slot, value);
        return value;
    }
}
