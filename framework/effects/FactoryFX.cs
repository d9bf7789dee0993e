/*
 * OnAwake must run first, because it creates the pool and registers the templates; until then
 * Spawn gives null and ReturnInstance does nothing. Spawn finds the node by id, takes a copy,
 * places it and plays it, and the copy comes back through ReturnInstance when its own ReturnToPool
 * runs.
 */
using System.Numerics;
using Platform;

namespace Orvane;

/// <summary>Spawns visual effects by id from copies made when the scene starts, and plays them.</summary>
public sealed class FactoryFX : Factory, IAwake
{
    public List<FXSpawnNode> Nodes = new();

    private EffectsPool? _effectPool;

    public void OnAwake()
    {
        var poolObject = new SceneObject("EffectsPool");
        _effectPool = new EffectsPool(poolObject.Transform);
        foreach (var node in Nodes)
            if (node.Template != null) _effectPool.Register(node.Template, node.RegisterCount);
    }

    public EffectBase? Spawn(ushort id, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (_effectPool == null) return null;
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            if (node.Id != id || node.Template == null) continue;
            var effect = _effectPool.GetInstance(node.Template);
            // A dead copy does not end the search: a later node with the same id may still serve,
            // otherwise the result is null.
            if (!SceneObject.IsAlive(effect.SceneObject)) continue;
            effect.Transform.SetParent(parent, worldPositionStays: false);
            effect.Transform.LocalScale = Vector3.One;
            // These are world values, so they are set after parenting, which would otherwise shift
            // them.
            effect.Transform.SetPositionAndRotation(position, rotation);
            effect.Play();
            return effect;
        }
        return null;
    }

    public EffectBase? Spawn(ushort id, Transform? parent) =>
        Spawn(id, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    /// <summary>
    /// Null can also mean the effect is playing but lacks the requested component.
    /// </summary>
    public T? Spawn<T>(ushort id, Transform? parent) where T : class => Spawn(id, parent)?.GetComponent<T>();

    public T? Spawn<T>(ushort id, Vector3 position) where T : class => Spawn(id, position, Quaternion.Identity, null)?.GetComponent<T>();

    public T? Spawn<T>(ushort id, Vector3 position, Transform? parent) where T : class =>
        Spawn(id, position, Quaternion.Identity, parent)?.GetComponent<T>();

    public void ReturnInstance(EffectBase effect) => _effectPool?.ReturnInstance(effect);
}
