using Platform;

namespace Orvane;

/// <summary>
/// Uniformly chosen enumeration values. They hang off any object so call sites read
/// <c>this.GetRandomValue(...)</c>; the sender itself is not used.
/// </summary>
public static class EnumExtensions
{
    /// <summary>A value of <typeparamref name="T"/> other than <paramref name="exceptItem"/>.</summary>
    public static T GetRandomValue<T>(this object? sender, T exceptItem) where T : struct, Enum =>
        Pick(0, EnumValues<T>.All.Length - 1, new Exclusion<T>(exceptItem, null));

    /// <summary>The same among the values at positions <paramref name="minIndex"/> to <paramref name="maxIndex"/> (inclusive) of the value list.</summary>
    public static T GetRandomValue<T>(this object? sender, int minIndex, int maxIndex, T exceptItem) where T : struct, Enum =>
        Pick(minIndex, maxIndex, new Exclusion<T>(exceptItem, null));

    /// <summary>A value of <typeparamref name="T"/> that is none of <paramref name="exceptItems"/>.</summary>
    public static T GetRandomValue<T>(this object? sender, IReadOnlyList<T>? exceptItems) where T : struct, Enum =>
        Pick(0, EnumValues<T>.All.Length - 1, new Exclusion<T>(null, exceptItems));

    /// <summary>
    /// One draw among the allowed values of the range: the same distribution as drawing again until a value
    /// is allowed. When the range holds no allowed value, any value of it is returned rather than drawing forever.
    /// </summary>
    private static T Pick<T>(int minIndex, int maxIndex, Exclusion<T> exclusion) where T : struct, Enum
    {
        var values = EnumValues<T>.All;
        if (values.Length == 0) return default;
        minIndex = Math.Clamp(minIndex, 0, values.Length - 1);
        maxIndex = Math.Clamp(maxIndex, minIndex, values.Length - 1);

        var allowed = 0;
        for (var i = minIndex; i <= maxIndex; i++)
            if (!exclusion.Excludes(values[i])) allowed++;
        if (allowed == 0) return values[GameRandom.Range(minIndex, maxIndex + 1)];

        var pick = GameRandom.Range(0, allowed);
        for (var i = minIndex; i <= maxIndex; i++)
        {
            if (exclusion.Excludes(values[i])) continue;
            if (pick-- == 0) return values[i];
        }
        return default;
    }

    private readonly struct Exclusion<T>(T? single, IReadOnlyList<T>? many) where T : struct, Enum
    {
        public bool Excludes(T value)
        {
            var comparer = EqualityComparer<T>.Default;
            if (single.HasValue && comparer.Equals(single.Value, value)) return true;
            if (many == null) return false;
            for (var i = 0; i < many.Count; i++)
                if (comparer.Equals(many[i], value)) return true;
            return false;
        }
    }

    private static class EnumValues<T> where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
    }
}
