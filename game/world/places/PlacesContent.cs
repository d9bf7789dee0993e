using Velmora.Content;

namespace Velmora.Location;

/// <summary>The authored places of content/places.json: every place of the city, each exactly once.</summary>
public static class PlacesContent
{
    public const string File = "places.json";

    public static PlaceScriptable[] Load() => CheckComplete(ContentLoader.LoadList<PlaceScriptable>(File));

    public static PlaceScriptable[] Parse(string json) => CheckComplete(ContentLoader.ParseList<PlaceScriptable>(File, json));

    // Random side missions may pick any place, so a place without an entry would be a target nobody can name.
    private static PlaceScriptable[] CheckComplete(PlaceScriptable[] places)
    {
        foreach (var id in Enum.GetValues<PlaceId>())
        {
            if (id == PlaceId.None || Array.Exists(places, p => p.Id == id)) continue;
            throw new ContentException(File, id.ToString(), "id", "has no entry: every place of the city needs one");
        }
        return places;
    }
}
