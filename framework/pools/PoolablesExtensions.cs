namespace Orvane;

/// <summary>Keeps a list of pooled objects (list widgets, markers) at an exact length.</summary>
public static class PoolablesExtensions
{
    /// <summary>Returns every element to its pool and empties the list.</summary>
    public static void ClearPoolables<T>(this List<T> list) where T : IPoolable
    {
        for (var i = 0; i < list.Count; i++) list[i].ReturnToPool();
        list.Clear();
    }

    /// <summary>
    /// Recycles elements from the end or appends new ones until the list holds exactly
    /// <paramref name="count"/>, then runs the setup on each element with its index.
    /// </summary>
    public static void RefillPoolables<T>(this List<T>? list, int count, Func<T> addFunc, Action<T, int>? setupAction = null)
        where T : IPoolable
    {
        if (list == null) return;
        if (count <= 0)
        {
            list.ClearPoolables();
            return;
        }
        while (list.Count > count)
        {
            var last = list.Count - 1;
            list[last].ReturnToPool();
            list.RemoveAt(last);
        }
        while (list.Count < count) list.Add(addFunc());
        if (setupAction == null) return;
        for (var i = 0; i < list.Count; i++) setupAction(list[i], i);
    }
}
