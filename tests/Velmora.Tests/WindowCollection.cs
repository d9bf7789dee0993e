using TestKit;

namespace Velmora.Tests;

/// <summary>Every window test of this assembly, one at a time on one GL thread.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<GlThread>
{
    public const string Name = "Window";
}
