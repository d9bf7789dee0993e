using System.Diagnostics.CodeAnalysis;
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

    // Read once for the whole process and never changed afterwards, so every host can share it.
    private static readonly Lazy<StringTable> Shipped =
        new(static () => StringTable.Read(static () => LocalizationXml.ReadFile(ContentPaths.Combine(ResourceFile))), LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly HostLocal<LocalizationState> State = new(static () => new LocalizationState());

    /// <summary>Raised after the language was set and after the table was loaded; text components re-localise on it.</summary>
    public static event Action? OnLocalize
    {
        add => Current.Localized += value;
        remove => Current.Localized -= value;
    }

    public static SystemLanguage Language => Current.Language;

    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetString(string? str) => GetString(str, Current.Language);

    /// <summary>The text of a key in a language, else its English text; a key the table lacks comes back lower-cased.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? GetString(string? str, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(str)) return str;
        return Current.Table.Get(str.ToLowerInvariant(), language);
    }

    public static void SetLanguage(SystemLanguage language) => SetLanguage(Current, language);

    /// <summary>Stores a text unless the key already has one in that language, so the first text stored wins.</summary>
    public static void AddString(string key, string text, SystemLanguage language)
    {
        var state = Current;
        // The shared shipped table is never written to: this host gets its own copy first.
        if (!state.OwnsTable)
        {
            state.Table = state.Table.Copy();
            state.OwnsTable = true;
        }
        state.Table.Add(key, text, language);
    }

    /// <summary>The start-up of a run: the device's language, then the shipped table; earlier listeners are forgotten.</summary>
    internal static void Start()
    {
        State.Reset();
        Current.Localized?.Invoke();
    }

    /// <summary>Replaces this host's table with one read from the given text (tests and tools), then re-localises.</summary>
    internal static void Load(string xml)
    {
        var state = Current;
        state.Table = StringTable.Read(() => LocalizationXml.ReadText(xml));
        state.OwnsTable = true;
        state.Localized?.Invoke();
    }

    /// <summary>This host's language and listeners; made as a run starts: the device's language and the shipped table.</summary>
    private static LocalizationState Current
    {
        get
        {
            var state = State.ValueIfMade;
            if (state != null) return state;
            state = State.Value;
            SetLanguage(state, DeviceLanguage.Current);
            return state;
        }
    }

    private static void SetLanguage(LocalizationState state, SystemLanguage language)
    {
        state.Language = language;
        if (language is SystemLanguage.English or SystemLanguage.French or SystemLanguage.Russian or SystemLanguage.Spanish)
            StoreLanguage(language.ToString());
        state.Localized?.Invoke();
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

    private sealed class LocalizationState
    {
        public SystemLanguage Language = SystemLanguage.English;
        public StringTable Table = Shipped.Value;
        public bool OwnsTable;
        public Action? Localized;
    }
}
