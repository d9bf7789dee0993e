using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;
using Platform;

namespace Velmora;

/// <summary>
/// The string table: every user-visible text is looked up here by key, in the device's language with
/// English as the fallback. Built once, on first use, from the shipped "loc" table.
/// </summary>
public static class Localizator
{
    private const string ResourceFile = "loc.xml";
    private const string LanguagePreference = "Language";

    private static readonly Dictionary<string, Dictionary<SystemLanguage, string>> _strings = new();
    private static readonly Dictionary<string, SystemLanguage> _languageTags = new();
    private static SystemLanguage _language;

    static Localizator() => Start();

    /// <summary>Raised after the language was set and after the table was loaded; text components re-localise on it.</summary>
    public static event Action? OnLocalize;

    public static SystemLanguage Language => _language;

    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetString(string? str) => GetString(str, _language);

    /// <summary>The text of a key in a language, else its English text; a key the table lacks comes back lower-cased.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetString(string? str, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(str)) return str;
        var key = str.ToLowerInvariant();
        if (!_strings.TryGetValue(key, out var texts)) return key;
        if (texts.TryGetValue(language, out var text)) return text;
        return texts.TryGetValue(SystemLanguage.English, out var english) ? english : key;
    }

    public static void SetLanguage(SystemLanguage language)
    {
        _language = language;
        if (language is SystemLanguage.English or SystemLanguage.French or SystemLanguage.Russian or SystemLanguage.Spanish)
            StoreLanguage(language.ToString());
        OnLocalize?.Invoke();
    }

    /// <summary>Stores a text unless the key already has one in that language, so the first text stored wins.</summary>
    public static void AddString(string key, string text, SystemLanguage language)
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

    /// <summary>The start-up of a run: the device's language, then the shipped table.</summary>
    internal static void Start()
    {
        OnLocalize = null;
        _language = SystemLanguage.English;
        SetLanguage(DeviceLanguage.Current);
        Import(() => LocalizationXml.ReadFile(ContentPaths.Combine(ResourceFile)));
        OnLocalize?.Invoke();
    }

    /// <summary>Replaces the table with one read from the given text (tests and tools), then re-localises.</summary>
    internal static void Load(string xml)
    {
        Import(() => LocalizationXml.ReadText(xml));
        OnLocalize?.Invoke();
    }

    private static void Import(Func<XElement?> readBody)
    {
        _strings.Clear();
        _languageTags.Clear();
        try
        {
            var body = readBody();
            if (body == null) return;
            ReadLanguages(LocalizationXml.LastChild(body, "Languages"));
            ReadLines(LocalizationXml.LastChild(body, "Text"));
        }
        catch (Exception)
        {
            // A missing or broken table must never stop the game: every lookup then shows its key.
            _strings.Clear();
            _languageTags.Clear();
        }
    }

    private static void ReadLanguages(XElement? languages)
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
    private static void ReadLines(XElement? text)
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
                    AddString(key, translation.Value, language);
            }
        }
    }

    private static void StoreLanguage(string name)
    {
        try
        {
            Preferences.SetString(LanguagePreference, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The entry is informational; an unwritable profile must not cost the player the texts.
            Console.Error.WriteLine($"The language preference could not be stored ({e.Message}).");
        }
    }
}
