using Platform;

namespace Orvane;

/// <summary>
/// Data components and behaviours from the running scene's <see cref="PoolComponents"/>. With no pool,
/// records are simply constructed and nothing is pooled.
/// </summary>
public static class ComponentsTool
{
    private static PoolComponents? _pool;
    private static Core? _poolOwner;

    /// <summary>
    /// The running scene's pool, looked up once and cached until a scene finishes loading. The cache
    /// also remembers its container, so a container built without a scene load never reaches an older pool.
    /// </summary>
    public static PoolComponents? Pool
    {
        get
        {
            var core = Core.Instance;
            if (_pool != null && ReferenceEquals(_poolOwner, core)) return _pool;
            _pool = core?.Get<PoolComponents>();
            _poolOwner = core;
            if (_pool != null)
            {
                SceneManager.SceneLoaded -= ForgetPool;
                SceneManager.SceneLoaded += ForgetPool;
            }
            return _pool;
        }
    }

    public static T GetInstanceFromPool<T>() where T : class, new() => Pool?.GetInstance<T>() ?? new T();

    /// <summary>A <typeparamref name="T"/> from the pool, added to the holder when one is given; with no pool a new one, added nowhere.</summary>
    public static T AddComponentFromPool<T>(IComponentHolder? holder) where T : class, new()
    {
        var pool = Pool;
        if (pool == null) return new T();
        var instance = pool.GetInstance<T>();
        holder?.Add(instance);
        return instance;
    }

    /// <summary>Gives the record back as it is; no field is reset.</summary>
    public static void ReturnToPool<T>(T instance) where T : class => Pool?.ReturnInstance(instance);

    private static void ForgetPool(Scene scene, LoadSceneMode mode)
    {
        SceneManager.SceneLoaded -= ForgetPool;
        _pool = null;
        _poolOwner = null;
    }
}
