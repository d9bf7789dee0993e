namespace Velmora.Tests;

/// <summary>
/// Tests that read process-wide figures (garbage collections, the whole heap, the environment): they run alone, after the others,
/// since every thread moves those.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
