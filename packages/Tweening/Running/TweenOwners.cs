using Platform;

namespace Tweening;

/// <summary>What an owner means to a tween: when it is gone, and which scene object it belongs to.</summary>
internal static class TweenOwners
{
    public static bool IsGone(object? owner) => owner switch
    {
        Component component => component.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// True when <paramref name="target"/> is the owner itself, or the scene object that carries it,
    /// so that cancelling an object also stops the tweens of its transform and components.
    /// </summary>
    public static bool Matches(object? owner, object target)
    {
        if (owner == null) return false;
        if (ReferenceEquals(owner, target)) return true;
        return target is SceneObject sceneObject && ReferenceEquals(SceneObjectOf(owner), sceneObject);
    }

    private static SceneObject? SceneObjectOf(object owner) => owner switch
    {
        Component component => component.SceneObject,
        Transform transform => transform.SceneObject,
        _ => null,
    };
}
