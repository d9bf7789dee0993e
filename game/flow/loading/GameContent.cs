using System.Xml;
using System.Xml.Linq;
using Platform;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Content;
using Velmora.Economic;
using Velmora.Location;
using Velmora.Missions;

namespace Velmora.Loading;

/// <summary>
/// Every authored content file, loaded and checked together before the game starts: each file on its
/// own, then every text key the files use against the string table, so a broken file stops start-up
/// with a message naming the file, the entry and the field instead of a half-configured game.
/// </summary>
public sealed record GameContent(
    CarCatalogue Cars,
    ScriptableReputationProduct[] Shop,
    MissionScriptable[] Story,
    ScriptableQuestGiver[] QuestGivers,
    PlaceScriptable[] Places,
    HouseAds HouseAds,
    WebLinks Links)
{
    public const string StringTable = "loc.xml";

    public static GameContent LoadAll()
    {
        var content = new GameContent(CarCatalogue.Load(), ShopContent.Load(), StoryMissionsContent.Load(), QuestGiversContent.Load(),
            PlacesContent.Load(), HouseAds.Load(), WebLinks.Load());
        content.CheckTexts(StringTableKeys());
        return content;
    }

    /// <summary>Refuses a text key that the string table lacks, naming the content file and entry that use it.</summary>
    public void CheckTexts(HashSet<string> keys)
    {
        foreach (var car in Cars.Cars)
        {
            Require(keys, car.Name, CarCatalogue.File, car.EntryName, "carName");
            Require(keys, car.Description, CarCatalogue.File, car.EntryName, "description");
        }
        foreach (var product in Shop) Require(keys, product.ProductName, ShopContent.File, product.EntryName, "productName");
        foreach (var mission in Story)
        {
            Require(keys, mission.Name, StoryMissionsContent.File, ((IContentEntry)mission).EntryName, "title");
            Require(keys, mission.Description, StoryMissionsContent.File, ((IContentEntry)mission).EntryName, "description");
        }
        foreach (var giver in QuestGivers) Require(keys, giver.Name, QuestGiversContent.File, ((IContentEntry)giver).EntryName, "name");
        foreach (var card in HouseAds.Cards)
        {
            Require(keys, card.Title, HouseAds.File, card.EntryName, "title");
            Require(keys, card.Text, HouseAds.File, card.EntryName, "text");
        }
        foreach (var place in Places)
        {
            Require(keys, place.Name, PlacesContent.File, ((IContentEntry)place).EntryName, "title");
            Require(keys, place.Description, PlacesContent.File, ((IContentEntry)place).EntryName, "description");
        }
    }

    public static HashSet<string> StringTableKeys()
    {
        var path = ContentPaths.Combine(StringTable);
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(path, settings);
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var line in XDocument.Load(reader).Descendants("Line"))
                if (line.Attribute("text")?.Value is { Length: > 0 } key) keys.Add(key.ToLowerInvariant());
            return keys;
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            throw new ContentException(StringTable, null, null, "cannot be read: " + e.Message, e);
        }
    }

    private static void Require(HashSet<string> keys, string key, string file, string entry, string field)
    {
        if (!keys.Contains(key.ToLowerInvariant()))
            throw new ContentException(file, entry, field, $"uses the text key '{key}', which {StringTable} does not have");
    }
}
