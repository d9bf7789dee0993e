using System.Xml;
using System.Xml.Linq;

namespace Velmora;

/// <summary>
/// Reads the string table's XML. Document type declarations are refused and nothing outside the text
/// is ever resolved, so a table cannot make the game open other files or addresses.
/// </summary>
internal static class LocalizationXml
{
    private const string BodyElement = "body";
    private const long MaxCharacters = 16_000_000;

    private static readonly XmlReaderSettings Settings = new()
    {
        // Fragment conformance lets a table hold several body elements; the last one counts.
        ConformanceLevel = ConformanceLevel.Fragment,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        MaxCharactersInDocument = MaxCharacters,
    };

    public static XElement? ReadFile(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = XmlReader.Create(stream, Settings);
        return LastBody(reader);
    }

    public static XElement? ReadText(string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml), Settings);
        return LastBody(reader);
    }

    /// <summary>The last direct child of that name, or null.</summary>
    public static XElement? LastChild(XElement parent, string name) => parent.Elements(name).LastOrDefault();

    private static XElement? LastBody(XmlReader reader)
    {
        XElement? body = null;
        reader.MoveToContent();
        while (!reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element)
            {
                reader.Read();
                continue;
            }
            var element = (XElement)XNode.ReadFrom(reader);
            if (element.Name == BodyElement) body = element;
        }
        return body;
    }
}
