namespace Platform.Tests;

/// <summary>Tests that change the process's environment variables: they run alone, after the others, since every thread reads those.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
