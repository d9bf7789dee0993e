using Platform;

namespace Orvane;

/// <summary>Base of scene components whose objects are spawned by the spawn factory and given back to it.</summary>
public class PoolableComponent : Component, IPoolable
{
    public virtual void OnCreate() { }

    /// <summary>Gives this scene object back to the scene's spawn factory; with no factory nothing happens.</summary>
    public virtual void ReturnToPool()
    {
        var factory = Core.Instance?.Get<FactorySpawn>();
        if (factory == null) return;
        // A failing return must not stop the caller, which is usually recycling a whole list.
        try
        {
            factory.ReturnInstance(SceneObject);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
