/*
 * Starts an asset load for the node matching an id and finishes the object in the completion
 * handler: placement, parent, OnCreate, scale, then the caller's callback. The shorter Spawn
 * overloads only fill in arguments for the full one. ReturnInstance destroys the object through a
 * scene timer instead of keeping it.
 */
using System.Numerics;
using AssetLoader;
using Platform;

namespace Orvane;

/// <summary>Instantiates on-demand templates and hands each new object to a callback on a later frame. Nothing is pooled.</summary>
public sealed class FactorySpawnAsync : Factory
{
    // Returned objects linger briefly so a fading effect or sound on them can end.
    public const float DestroyDelay = 2f;

    public List<ObjectsAsyncSpawnNode> Nodes = new();

    public bool Spawn(ushort id, Vector3 position, Quaternion rotation, Transform? parent, Action<SceneObject>? onDone) =>
        Spawn(id, position, rotation, null, parent, onDone);

    /// <summary>
    /// The parent's pose is read at the call, so a parent that moves during the load does not shift
    /// the object's world placement.
    /// </summary>
    public bool Spawn(ushort id, Transform? parent, Action<SceneObject>? onDone) =>
        Spawn(id, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, null, parent, onDone);

    public bool Spawn(ushort id, Transform? parent, Vector3 scale, Action<SceneObject>? onDone) =>
        Spawn(id, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, scale, parent, onDone);

    /// <summary>
    /// True means only that a load was started; if it yields no object, onDone is not called.
    /// </summary>
    public bool Spawn(ushort id, Vector3 position, Quaternion rotation, Vector3? scale, Transform? parent, Action<SceneObject>? onDone)
    {
        var node = NodeOf(id);
        if (node == null) return false;
        Assets.InstantiateAsync(node.Template).Completed += operation =>
        {
            var obj = operation.Result;
            if (obj == null) return;
            obj.Transform.SetPositionAndRotation(position, rotation);
            if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: true);
            obj.GetComponent<IPoolable>()?.OnCreate();
            // Set after parenting and OnCreate, so it is relative to the parent and replaces any
            // scale they left.
            if (scale.HasValue) obj.Transform.LocalScale = scale.Value;
            onDone?.Invoke(obj);
        };
        return true;
    }

    public void ReturnInstance(SceneObject? obj)
    {
        if (!SceneObject.IsAlive(obj)) return;
        this.DoActionWithDelay(() => SceneObject.Destroy(obj), DestroyDelay, false);
    }

    private ObjectsAsyncSpawnNode? NodeOf(ushort id)
    {
        for (var i = 0; i < Nodes.Count; i++)
            if (Nodes[i].Id == id) return Nodes[i];
        return null;
    }
}
