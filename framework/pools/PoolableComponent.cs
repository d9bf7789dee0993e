using Platform;

namespace Orvane;

/// <summary>Base of scene components whose objects are spawned by the spawn factory and given back to it.</summary>
public class PoolableComponent : Component, IPoolable
{
    public virtual void OnCreate() { }

    /// <summary>Gives this scene object back to the scene's spawn factory; with no factory nothing happens.</summary>
    public virtual void ReturnToPool() => HandToSpawnFactory();

    // Seam for the spawn factory, which is not built yet: once it exists, this looks it up in Core.Instance
    // and calls its ReturnInstance(SceneObject), logging any error to the console so the caller goes on.
    // Until then no scene has a factory to take the object, which is the documented "no factory" case.
    private void HandToSpawnFactory() { }
}
