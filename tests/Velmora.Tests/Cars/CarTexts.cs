using System.Xml.Linq;
using Platform;

namespace Velmora.Tests.Cars;

/// <summary>The car and shop string table content/loc.xml, read as the string table's format describes it.</summary>
internal static class CarTexts
{
    public const string File = "loc.xml";
    public static readonly string[] Tags = ["en", "fr", "ru", "es"];

    private static readonly Lazy<XElement> Body = new(() => XDocument.Load(ContentPaths.Combine(File)).Root!);

    public static XElement Root => Body.Value;

    public static IEnumerable<XElement> Lines => Body.Value.Element("Text")!.Elements("Line");

    public static string KeyOf(XElement line) => line.Attribute("text")!.Value;

    /// <summary>Keys that lack a non-empty text in one of the four languages, or that are missing altogether.</summary>
    public static string[] Untranslated(IEnumerable<string> keys)
    {
        var lines = Lines.ToDictionary(KeyOf, StringComparer.OrdinalIgnoreCase);
        var faults = new List<string>();
        foreach (var key in keys.Distinct())
        {
            if (!lines.TryGetValue(key, out var line)) faults.Add(key + " (missing)");
            else faults.AddRange(Tags.Where(t => string.IsNullOrWhiteSpace(line.Element(t)?.Value)).Select(t => key + "/" + t));
        }
        return faults.ToArray();
    }
}
