namespace MusicSynthesis.Dsp;

/// <summary>
/// A seeded generator (SplitMix64) owned by the music code, so every machine composes the same tracks.
/// Each part of a track forks its own stream by name, so changing how one part is written leaves the others as they were.
/// </summary>
public sealed class MusicRandom
{
    private ulong _state;

    public MusicRandom(ulong seed) => _state = seed;

    /// <summary>An independent stream for one named use of a seed.</summary>
    public static MusicRandom For(ulong seed, string purpose) => new(Scramble(seed ^ Fnv1a(purpose)));

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Scramble(_state);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => NextDouble() * 2 - 1;

    /// <summary>Uniform in [0, count).</summary>
    public int Next(int count) => (int)(((NextULong() >> 32) * (ulong)count) >> 32);

    /// <summary>Uniform in [min, max], both included.</summary>
    public int Range(int min, int max) => min + Next(max - min + 1);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public bool Chance(double probability) => NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>An index drawn with the given relative weights.</summary>
    public int Weighted(ReadOnlySpan<double> weights)
    {
        var total = 0.0;
        foreach (var weight in weights) total += weight;
        var target = NextDouble() * total;
        for (var i = 0; i < weights.Length; i++)
        {
            target -= weights[i];
            if (target < 0) return i;
        }
        return weights.Length - 1;
    }

    private static ulong Scramble(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static ulong Fnv1a(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
