/*
 * Lets test classes that name this collection share one WindowThread.
 */
namespace Velmora.Tests.City;

[CollectionDefinition(Name)]
public sealed class CityWindowCollection : ICollectionFixture<WindowThread>
{
    public const string Name = "City window";
}
