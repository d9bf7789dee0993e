/*
 * Parks components on return by reparenting and deactivating their objects, and undoes both on
 * hand-out; the base Register goes through ReturnInstance, so preloaded objects are parked too.
 */
using Platform;

namespace Orvane;

/// <summary>A pool of scene components whose idle objects wait inactive under one parent.</summary>
public abstract class SimpleComponentPool<T> : Pool<T> where T : Component, IPoolable
{
    protected readonly Transform? _parent;

    protected SimpleComponentPool(Transform? parent) => _parent = parent;

    public override T GetInstance()
    {
        // OnCreate runs in this call, while a reused object is still inactive under the parent.
        var instance = base.GetInstance();
        instance.Transform.SetParent(null);
        instance.SceneObject.SetActive(true);
        return instance;
    }

    public override void ReturnInstance(T instance)
    {
        instance.Transform.SetParent(_parent);
        instance.SceneObject.SetActive(false);
        base.ReturnInstance(instance);
    }
}
