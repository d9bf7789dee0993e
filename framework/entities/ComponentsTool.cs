using Platform;

namespace Orvane;

/// <summary>
/// Data components and behaviours from the running scene's <see cref="PoolComponents"/>. With no pool,
/// records are simply constructed and nothing is pooled.
/// </summary>
public static class ComponentsTool
{
    private static readonly SceneLocal<PoolComponents> RunningPool = new();

    /// <summary>The running scene's pool, looked up once per container (a new container drops the cache).</summary>
    public static PoolComponents? Pool => RunningPool.Get(static () => Core.Instance?.Get<PoolComponents>());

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

}
