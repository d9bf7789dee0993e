/*
 * Loads the localization XML files into one table, so that tests can ask whether a key is
 * translated everywhere. Load passes each file to Read, which merges its lines into a dictionary
 * of key, then language, then text; HasAllLanguages queries the result.
 */
using System.Xml.Linq;
using Platform;

namespace Velmora.Tests.Missions;

/// <summary>The string tables of content/ (loc*.xml), read as the localizer reads them: keys in lower case, one text per language tag.</summary>
internal sealed class MissionTextTable
{
    /// <summary>
    /// Must stay in alphabetical order, because Read compares it with the sorted languages of each
    /// file.
    /// </summary>
    private static readonly string[] Languages = ["English", "French", "Russian", "Spanish"];

    private readonly Dictionary<string, Dictionary<string, string>> _texts = new();

    public static MissionTextTable Load()
    {
        var table = new MissionTextTable();
        var files = Directory.GetFiles(ContentPaths.Root, "loc*.xml");
        Assert.NotEmpty(files);
        foreach (var file in files) table.Read(XDocument.Load(file));
        return table;
    }

    /// <summary>
    /// An unknown key, three texts out of four or one blank text all give false.
    /// </summary>
    public bool HasAllLanguages(string key) =>
        _texts.TryGetValue(key.ToLowerInvariant(), out var texts) && texts.Count == Languages.Length &&
        texts.Values.All(text => !string.IsNullOrWhiteSpace(text));

    private void Read(XDocument document)
    {
        var body = document.Root!;
        Assert.Equal("body", body.Name.LocalName);
        var tags = body.Element("Languages")!.Elements().ToDictionary(e => (string)e.Attribute("tag")!, e => e.Name.LocalName);
        Assert.Equal(Languages, tags.Values.Order());
        foreach (var line in body.Element("Text")!.Elements("Line"))
        {
            var key = ((string)line.Attribute("text")!).ToLowerInvariant();
            // A key found again, in the same file or another, adds to its existing texts, and a
            // later text replaces an earlier one in the same language.
            var texts = _texts.TryGetValue(key, out var known) ? known : _texts[key] = new();
            foreach (var text in line.Elements())
                if (tags.TryGetValue(text.Name.LocalName, out var language)) texts[language] = text.Value;
        }
    }
}
