using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>Queries of the broad-phase tree into a reused list that never grows during play.</summary>
internal static class TreeQuery
{
    /// <summary>
    /// Fills <paramref name="found"/> with the proxies whose boxes overlap <paramref name="box"/>. The list is sized to
    /// the whole tree first: a query can find no more than that, and a drive into a denser street must not reallocate.
    /// </summary>
    public static void Overlapping(DynamicTree tree, List<IDynamicTreeProxy> found, in JBoundingBox box)
    {
        found.Clear();
        var proxies = tree.Proxies.Count;
        if (found.Capacity < proxies) found.Capacity = proxies;
        tree.Query(found, box);
    }
}
