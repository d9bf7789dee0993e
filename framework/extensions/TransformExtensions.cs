using System.Numerics;
using Platform;

namespace Orvane;

public static class TransformExtensions
{
    /// <summary>The squared distance between the two world positions: cheap, and enough for comparing distances.</summary>
    public static float GetDistanceTo(this Transform transform, Transform targetTransform) =>
        Vector3.DistanceSquared(transform.Position, targetTransform.Position);

    /// <summary>
    /// Depth-first from <paramref name="parent"/> itself, children in order: the first transform whose name
    /// contains <paramref name="name"/> and, with <paramref name="matchCase"/>, is exactly that name.
    /// </summary>
    public static Transform? FindChildWithName(this Transform? parent, string name, bool matchCase = false)
    {
        if (parent == null) return null;
        var own = parent.Name;
        if (own.Contains(name, StringComparison.Ordinal) && (!matchCase || own == name)) return parent;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var found = parent.GetChild(i).FindChildWithName(name, matchCase);
            if (found != null) return found;
        }
        return null;
    }

    public static void SetActive(this Transform? transform, bool isActive) => transform?.SceneObject.SetActive(isActive);

    public static void SetActive(this IEnumerable<SceneObject?>? objects, bool isActive)
    {
        if (objects == null) return;
        foreach (var obj in objects) obj?.SetActive(isActive);
    }
}
