using System.Collections;
using System.Numerics;
using Platform;

namespace Orvane;

/// <summary>
/// Spawns scene objects by id from recycled copies in the scene's <see cref="PoolSceneObject"/>.
/// The copies are made in the background at scene start; spawning before that still works, the pool
/// then makes a copy on demand.
/// </summary>
public sealed class FactorySpawn : Factory, IAwake, IAsyncAwake
{
    public const int MaxObjPerFrame = 5;

    // Chance (out of 100) that the registration pass pauses a frame after every fifth node.
    private const float PauseChance = 30f;

    public List<ObjectsSpawnNode> Nodes = new();

    private PoolSceneObject? _pool;

    public void OnAwake() => _pool = Core.Instance?.Get<PoolSceneObject>();

    public IEnumerator OnAsyncAwake()
    {
        if (_pool == null) yield break;
        var counter = 0;
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            if (node.Template == null) continue;
            counter++;
            if (counter == MaxObjPerFrame)
            {
                counter = 0;
                if (GameRandom.Range(0f, 100f) <= PauseChance) yield return null;
            }
            _pool.Register(node.Template, node.RegisterCount);
        }
    }

    /// <summary>A copy placed at a world position and rotation, then parented under <paramref name="parent"/> keeping that placement.</summary>
    public SceneObject? Spawn(ushort id, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var template = GetTemplate(id);
        if (_pool == null || template == null) return null;
        var copy = _pool.GetInstance(template);
        if (!SceneObject.IsAlive(copy)) return null;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.SetPositionAndRotation(position, rotation);
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: true);
        return copy;
    }

    /// <summary>A copy placed at the origin of <paramref name="parent"/> with the given local scale; the first live copy among the nodes with this id.</summary>
    public SceneObject? Spawn(ushort id, Transform? parent, Vector3 scale)
    {
        if (_pool == null) return null;
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            if (node.Id != id || node.Template == null) continue;
            var copy = _pool.GetInstance(node.Template);
            if (!SceneObject.IsAlive(copy)) continue;
            copy.Transform.SetParent(parent, worldPositionStays: false);
            copy.Transform.LocalScale = scale;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            return copy;
        }
        return null;
    }

    public T? Spawn<T>(ushort id, Transform? parent) where T : class => Spawn(id, parent, Vector3.One)?.GetComponent<T>();

    public T? Spawn<T>(ushort id, Vector3 position) where T : class => Spawn(id, position, Quaternion.Identity, null)?.GetComponent<T>();

    public T? Spawn<T>(ushort id, Vector3 position, Transform? parent) where T : class =>
        Spawn(id, position, Quaternion.Identity, parent)?.GetComponent<T>();

    public T? Spawn<T>(ushort id, Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        Spawn(id, position, rotation, parent)?.GetComponent<T>();

    public void ReturnInstance(SceneObject obj) => _pool?.ReturnInstance(obj);

    public SceneTemplate? GetTemplate(ushort id)
    {
        for (var i = 0; i < Nodes.Count; i++)
            if (Nodes[i].Id == id) return Nodes[i].Template;
        return null;
    }
}
