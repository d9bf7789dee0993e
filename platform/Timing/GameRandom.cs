namespace Platform;

/// <summary>The one random source of the game, seedable so that headless runs repeat exactly.</summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    public static void Reseed() => _random = new Random();

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>Uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max).</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static int NextInt() => _random.Next();
}
