using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// The language the player's system is set to. On Linux and macOS it comes from the locale variables
/// (LC_ALL, then LC_MESSAGES, then LANG, then LANGUAGE); on Windows without them, from the user's locale.
/// </summary>
public static partial class DeviceLanguage
{
    private const int WindowsLocaleNameMaxLength = 85;

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];

    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>Set by tests and tools to pretend the system speaks another language; null reads the system.</summary>
    public static SystemLanguage? Override { get => _override; set => _override = value; }

    // Per thread and kept across hosts, like the other settings tests make before their host.
    [ThreadStatic] private static SystemLanguage? _override;

    public static SystemLanguage Current => Override ?? FromLocale(SystemLocaleName());

    /// <summary>
    /// The language of a locale name such as "fr_FR.UTF-8", "pt-BR", "ru" or a LANGUAGE list "fr:en".
    /// "C", "POSIX" and no locale at all mean English; a language outside the list is <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        var entries = (locale ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (entries.Length == 0) return SystemLanguage.English;
        var name = entries[0];
        var end = name.IndexOfAny(['.', '@']);
        if (end >= 0) name = name[..end];
        var subtags = name.Split('_', '-');
        var code = subtags[0];
        if (code.Length == 0 || code.Equals("C", StringComparison.OrdinalIgnoreCase) || code.Equals("POSIX", StringComparison.OrdinalIgnoreCase))
            return SystemLanguage.English;
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase)) return ChineseVariant(subtags);
        return ByCode.TryGetValue(code, out var language) ? language : SystemLanguage.Unknown;
    }

    private static SystemLanguage ChineseVariant(string[] subtags)
    {
        for (var i = 1; i < subtags.Length; i++)
        {
            switch (subtags[i].ToLowerInvariant())
            {
                case "hans" or "cn" or "sg": return SystemLanguage.ChineseSimplified;
                case "hant" or "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }

    private static string? SystemLocaleName()
    {
        foreach (var variable in LocaleVariables)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return OperatingSystem.IsWindows() ? WindowsLocaleName() : null;
    }

    private static unsafe string? WindowsLocaleName()
    {
        var buffer = stackalloc char[WindowsLocaleNameMaxLength];
        var length = GetUserDefaultLocaleName(buffer, WindowsLocaleNameMaxLength);
        // The length counts the terminating zero; 0 means the call failed.
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* buffer, int size);
}
