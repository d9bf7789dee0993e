using Platform;

namespace Orvane;

/// <summary>A pooled visual effect: it plays, notices when it is finished and goes back to the effect pool.</summary>
public class EffectBase : Component, IPoolable
{
    public virtual void Play() { }

    public virtual void Stop() { }

    public virtual void OnCreate() { }

    public virtual void ReturnToPool()
    {
        Stop();
        Core.Instance?.Get<FactoryFX>()?.ReturnInstance(this);
    }
}
