using Platform;

namespace Orvane;

/// <summary>Small helpers over arrays, lists and collections. Random choices draw uniformly from <see cref="GameRandom"/>.</summary>
public static class CollectionsExtensions
{
    /// <summary>A new array with the elements ordered by a random key drawn for each element.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        var shuffled = (T[])array.Clone();
        var keys = new int[shuffled.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = GameRandom.NextInt();
        Array.Sort(keys, shuffled);
        return shuffled;
    }

    /// <summary>The index of the first non-null element equal to <paramref name="element"/>; -1 when there is none.</summary>
    public static int IndexOf<T>(this T[]? array, T element, IEqualityComparer<T>? comparer = null)
    {
        if (array == null) return -1;
        comparer ??= EqualityComparer<T>.Default;
        for (var i = 0; i < array.Length; i++)
            if (array[i] is { } candidate && comparer.Equals(candidate, element)) return i;
        return -1;
    }

    /// <summary>The index of the first item the predicate accepts; -1 when there is none or an argument is missing.</summary>
    public static int IndexOf<T>(this IEnumerable<T>? items, Func<T, bool>? predicate)
    {
        if (items == null || predicate == null) return -1;
        var index = 0;
        foreach (var item in items)
        {
            if (predicate(item)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>A copy of the array one element longer, with <paramref name="element"/> last.</summary>
    public static T[] Add<T>(this T[]? array, T element)
    {
        var length = array?.Length ?? 0;
        var result = new T[length + 1];
        if (array != null) Array.Copy(array, result, length);
        result[length] = element;
        return result;
    }

    /// <summary>
    /// The element after <paramref name="element"/>; the first one when it is not in the array.
    /// After the last: the first when looped, else nothing.
    /// </summary>
    public static T? GetNextElement<T>(this T[]? array, T element, bool isLooped = false)
    {
        if (array == null || array.Length == 0) return default;
        var index = Array.IndexOf(array, element);
        if (index < 0) return array[0];
        if (index < array.Length - 1) return array[index + 1];
        return isLooped ? array[0] : default;
    }

    /// <summary>The element before <paramref name="element"/>; before the first: the last when looped, else nothing.</summary>
    public static T? GetPreviousElement<T>(this T[]? array, T element, bool isLooped = false)
    {
        if (array == null) return default;
        var index = Array.IndexOf(array, element);
        if (index < 0) return default;
        if (index > 0) return array[index - 1];
        return isLooped ? array[^1] : default;
    }

    /// <summary>A uniformly chosen element; nothing for an empty array.</summary>
    public static T? GetRandomElement<T>(this T[]? array) =>
        array == null || array.Length == 0 ? default : array[GameRandom.Range(0, array.Length)];

    /// <summary>
    /// A uniformly chosen element other than <paramref name="exceptElement"/>. When no element differs
    /// (a single element, say), any element is returned rather than drawing forever.
    /// </summary>
    public static T? GetRandomElement<T>(this T[]? array, T exceptElement)
    {
        if (array == null || array.Length == 0) return default;
        var comparer = EqualityComparer<T>.Default;
        var candidates = 0;
        for (var i = 0; i < array.Length; i++)
            if (!comparer.Equals(array[i], exceptElement)) candidates++;
        if (candidates == 0) return array.GetRandomElement();

        // One draw among the differing elements is the same distribution as drawing again until one differs.
        var pick = GameRandom.Range(0, candidates);
        for (var i = 0; i < array.Length; i++)
        {
            if (comparer.Equals(array[i], exceptElement)) continue;
            if (pick-- == 0) return array[i];
        }
        return default;
    }

    /// <summary>The last element of row <paramref name="firstIndex"/>; nothing when rows are empty or the row does not exist.</summary>
    public static T? GetLast<T>(this T[,]? grid, int firstIndex)
    {
        if (grid == null || firstIndex < 0 || firstIndex >= grid.GetLength(0)) return default;
        var columns = grid.GetLength(1);
        return columns == 0 ? default : grid[firstIndex, columns - 1];
    }

    public static void AddIfNotContains<T>(this ICollection<T> collection, T item)
    {
        if (!collection.Contains(item)) collection.Add(item);
    }

    public static void RemoveIfContains<T>(this ICollection<T> collection, T item)
    {
        if (collection.Contains(item)) collection.Remove(item);
    }

    public static bool Contains<T>(this T[]? array, T item) => array != null && Array.IndexOf(array, item) >= 0;

    /// <summary>
    /// Brings the list to exactly <paramref name="count"/> entries: surplus entries leave from the end
    /// (each handed to <paramref name="removeAction"/> first), missing ones come from <paramref name="addFunc"/>
    /// or are empty records, then <paramref name="setupAction"/> rewrites every entry with its index.
    /// </summary>
    public static void Refill<T>(this IList<T>? list, int count, Func<T, int, T>? setupAction = null,
        Func<T>? addFunc = null, Action<T>? removeAction = null) where T : new()
    {
        if (list == null) return;
        if (count <= 0)
        {
            list.Clear();
            return;
        }
        while (list.Count > count)
        {
            var last = list.Count - 1;
            removeAction?.Invoke(list[last]);
            list.RemoveAt(last);
        }
        while (list.Count < count) list.Add(addFunc != null ? addFunc() : new T());
        if (setupAction == null) return;
        for (var i = 0; i < list.Count; i++) list[i] = setupAction(list[i], i);
    }
}
