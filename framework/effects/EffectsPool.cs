/*
 * Taking a copy out detaches and activates it, and returning it deactivates it and parks it under
 * the pool's parent; both steps skip a copy whose scene object is no longer alive.
 */
using Platform;

namespace Orvane;

/// <summary>Recycled copies of effect templates; idle ones wait inactive under "EffectsPool".</summary>
public sealed class EffectsPool(Transform? parent) : ComponentPool<EffectBase>(parent)
{
    public override void GetStuff(EffectBase copy)
    {
        if (!SceneObject.IsAlive(copy.SceneObject)) return;
        copy.Transform.SetParent(null);
        copy.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Gives -1 when the effect or its scene object is null.
    /// </summary>
    public override int GetId(EffectBase? obj) => obj?.SceneObject is { } o ? o.InstanceId : -1;

    public override void ReturnStuff(EffectBase copy)
    {
        if (!SceneObject.IsAlive(copy.SceneObject)) return;
        copy.SceneObject.SetActive(false);
        copy.Transform.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>
    /// Only the root is searched, so an effect component on a child still throws.
    /// </summary>
    protected override EffectBase FromCopy(SceneObject copy) =>
        copy.GetComponent<EffectBase>()
        ?? throw new InvalidOperationException($"The effect template '{copy.Name}' has no effect component on its root.");
}
