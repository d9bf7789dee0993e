using System.Globalization;
using Platform;
using Velmora.Location;
using Velmora.UI;

namespace Velmora.Missions.UI;

/// <summary>The words that name the next stop: "Next stop: " and the place's name, as the language writes it.</summary>
public static class NextStopText
{
    public static string For(PlaceId place) => string.Concat("next_place".Localize(), Separator(), place.GetPlaceWithThisId()?.Name.Localize());

    /// <summary>The next stop, and how many more are waiting when a delivery has several.</summary>
    public static string For(PlaceId place, int others) => others > 0 ? string.Concat(For(place), " (+", others.ToString(CultureInfo.InvariantCulture), ")") : For(place);

    // French sets a no-break space before a colon.
    private static string Separator() => Localizator.Language == SystemLanguage.French ? "\u00A0: " : ": ";
}
