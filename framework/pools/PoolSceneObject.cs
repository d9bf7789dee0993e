using Platform;

namespace Orvane;

/// <summary>The scene's pool of spawned scene objects; idle copies wait inactive under "Pools".</summary>
public sealed class PoolSceneObject : ComponentPool<SceneObject>
{
    public PoolSceneObject(Transform? parent) : base(parent) { }

    /// <summary>Tells the object's first poolable component it is handed out, then detaches and activates it.</summary>
    public override void GetStuff(SceneObject copy)
    {
        copy.GetComponent<IPoolable>()?.OnCreate();
        copy.Transform.SetParent(null);
        copy.SetActive(true);
    }

    public override int GetId(SceneObject? obj) => obj?.InstanceId ?? -1;

    public override void ReturnStuff(SceneObject copy)
    {
        if (!SceneObject.IsAlive(copy)) return;
        copy.SetActive(false);
        copy.Transform.SetParent(parent, worldPositionStays: false);
    }

    protected override SceneObject FromCopy(SceneObject copy) => copy;
}
