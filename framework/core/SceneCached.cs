using Platform;

namespace Orvane;

/// <summary>
/// A lookup in the running scene's container, remembered until a scene loads or unloads or another
/// container is built, so static shortcuts always point into the running scene.
/// </summary>
public struct SceneCached<T> where T : class
{
    private T? _value;
    private Core? _core;
    private long _version;

    public T? Get(Func<Core, T?> find)
    {
        var core = Core.Instance;
        if (_value != null && ReferenceEquals(_core, core) && _version == SceneManager.ChangeVersion) return _value;
        _core = core;
        _version = SceneManager.ChangeVersion;
        _value = core == null ? null : find(core);
        return _value;
    }
}
