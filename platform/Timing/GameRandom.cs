namespace Platform;

/// <summary>The one random source of the game, seedable so that headless runs repeat exactly.</summary>
public static class GameRandom
{
    private static readonly HostLocal<Source> State = new(static () => new Source());

    public static void Seed(int seed) => State.Value.Random = new Random(seed);

    public static void Reseed() => State.Value.Random = new Random();

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => (float)State.Value.Random.NextDouble();

    /// <summary>Uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : State.Value.Random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max).</summary>
    public static float Range(float min, float max) => min + (float)State.Value.Random.NextDouble() * (max - min);

    public static int NextInt() => State.Value.Random.Next();

    private sealed class Source
    {
        public Random Random = new();
    }
}
