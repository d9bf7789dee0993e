using Velmora.Scenes.City;

namespace Velmora.Tests.City;

/// <summary>The city of the default seed, generated once for all the layout tests (it is pure data).</summary>
internal static class SharedCity
{
    private static readonly Lazy<CityLayout> Lazy = new(() => CityLayout.Generate());

    public static CityLayout Layout => Lazy.Value;
}
