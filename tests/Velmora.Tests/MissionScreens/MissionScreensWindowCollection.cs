/*
 * Names an xUnit collection whose test classes share one WindowThread fixture.
 */
using Velmora.Tests.City;

namespace Velmora.Tests.MissionScreens;

[CollectionDefinition(Name)]
public sealed class MissionScreensWindowCollection : ICollectionFixture<WindowThread>
{
    public const string Name = "Mission screens window";
}
