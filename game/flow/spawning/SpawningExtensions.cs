using System.Numerics;
using Orvane;
using Platform;

namespace Velmora;

/// <summary>The game's spawn shortcuts by <see cref="ObjectsId"/>; null when the scene has no such template.</summary>
public static class SpawningExtensions
{
    public static T? SpawnAs<T>(this ObjectsId id) where T : class =>
        FactorySpawnExtenstion.Factory?.Spawn<T>((ushort)id, Vector3.Zero);

    public static T? SpawnAs<T>(this ObjectsId id, Transform? parent) where T : class =>
        FactorySpawnExtenstion.Factory?.Spawn<T>((ushort)id, parent);

    public static T? SpawnAs<T>(this ObjectsId id, Vector3 position, Quaternion rotation) where T : class =>
        FactorySpawnExtenstion.Factory?.Spawn<T>((ushort)id, position, rotation, null);
}
