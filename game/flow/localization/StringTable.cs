using System.Xml.Linq;
using Platform;

namespace Velmora;

/// <summary>
/// Texts by lower-case key and language, read from a "loc" table. The shipped table is read once and
/// then only read from; a host that adds or loads texts works on a copy of its own.
/// </summary>
internal sealed class StringTable
{
    private readonly Dictionary<string, Dictionary<SystemLanguage, string>> _strings;
    private readonly Dictionary<string, SystemLanguage> _languageTags;

    private StringTable(Dictionary<string, Dictionary<SystemLanguage, string>> strings, Dictionary<string, SystemLanguage> languageTags)
    {
        _strings = strings;
        _languageTags = languageTags;
    }

    /// <summary>The table in <paramref name="readBody"/>'s answer; a missing or broken one gives an empty table.</summary>
    public static StringTable Read(Func<XElement?> readBody)
    {
        var table = new StringTable(new(), new());
        try
        {
            var body = readBody();
            if (body == null) return table;
            table.ReadLanguages(LocalizationXml.LastChild(body, "Languages"));
            table.ReadLines(LocalizationXml.LastChild(body, "Text"));
            return table;
        }
        catch (Exception)
        {
            // A missing or broken table must never stop the game: every lookup then shows its key.
            return new StringTable(new(), new());
        }
    }

    public StringTable Copy()
    {
        var strings = new Dictionary<string, Dictionary<SystemLanguage, string>>(_strings.Count);
        foreach (var (key, texts) in _strings) strings.Add(key, new Dictionary<SystemLanguage, string>(texts));
        return new StringTable(strings, new Dictionary<string, SystemLanguage>(_languageTags));
    }

    public string Get(string key, SystemLanguage language)
    {
        if (!_strings.TryGetValue(key, out var texts)) return key;
        if (texts.TryGetValue(language, out var text)) return text;
        return texts.TryGetValue(SystemLanguage.English, out var english) ? english : key;
    }

    /// <summary>Stores a text unless the key already has one in that language, so the first text stored wins.</summary>
    public void Add(string key, string text, SystemLanguage language)
    {
        key = key.ToLowerInvariant();
        if (string.IsNullOrEmpty(text)) text = key;
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        if (!_strings.TryGetValue(key, out var texts))
        {
            texts = new Dictionary<SystemLanguage, string>();
            _strings.Add(key, texts);
        }
        texts.TryAdd(language, text);
    }

    private void ReadLanguages(XElement? languages)
    {
        if (languages != null)
        {
            foreach (var element in languages.Elements())
            {
                var tag = element.Attribute("tag")?.Value;
                if (tag != null && Enum.TryParse<SystemLanguage>(element.Name.ToString(), out var language) && Enum.IsDefined(language))
                    _languageTags.TryAdd(tag, language);
            }
        }
        _languageTags[""] = SystemLanguage.English;
    }

    // Read from the last line to the first: a key keeps its first stored text, so the later line of a duplicate wins.
    private void ReadLines(XElement? text)
    {
        if (text == null) return;
        var lines = text.Elements("Line").ToArray();
        for (var i = lines.Length - 1; i >= 0; i--)
        {
            var key = lines[i].Attribute("text")?.Value;
            if (key == null) continue;
            foreach (var translation in lines[i].Elements())
            {
                if (_languageTags.TryGetValue(translation.Name.ToString(), out var language))
                    Add(key, translation.Value, language);
            }
        }
    }
}
