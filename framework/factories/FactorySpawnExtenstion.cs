using System.Numerics;
using Platform;

namespace Orvane;

/// <summary>Spawning from anywhere through the running scene's <see cref="FactorySpawn"/>; the sender is not used.</summary>
public static class FactorySpawnExtenstion
{
    private static readonly SceneLocal<FactorySpawn> RunningFactory = new();

    /// <summary>The running scene's factory, cached until the next scene load or unload.</summary>
    public static FactorySpawn? Factory => RunningFactory.Get(static () => Core.Instance?.Get<FactorySpawn>());

    public static SceneObject? Spawn(this object sender, ushort id, Vector3 position, Transform? parent) =>
        Factory?.Spawn(id, position, Quaternion.Identity, parent);

    public static T? Spawn<T>(this object sender, ushort id) where T : class => Factory?.Spawn<T>(id, Vector3.Zero);

    public static T? Spawn<T>(this object sender, ushort id, Transform? parent) where T : class => Factory?.Spawn<T>(id, parent);

    public static T? Spawn<T>(this object sender, ushort id, Vector3 position, Quaternion rotation) where T : class =>
        Factory?.Spawn<T>(id, position, rotation, null);

    public static void ReturnToPool(this Transform? transform)
    {
        var factory = Factory;
        if (transform != null && factory != null) factory.ReturnInstance(transform.SceneObject);
    }
}
