using Velmora.Scenes.City;

namespace Velmora.Tests.City;

/// <summary>The city of the default seed, generated once for the process and shared with the scenes (it is pure data).</summary>
internal static class SharedCity
{
    public static CityLayout Layout => SharedCityLayouts.Of();
}
