/*
 * Checks how the device's language is worked out from the POSIX locale variables, and that a
 * forced language beats them. The variables belong to the whole process, so the constructor saves
 * and clears them and Dispose writes them back. xUnit builds a new instance for each test case, so
 * every case starts with no locale and no override, whatever the machine has set.
 */
using Platform;

namespace Velmora.Tests.Localization;

[Collection(AloneCollection.Name)]
public sealed class DeviceLanguageTests : IDisposable
{
    /// <summary>
    /// The names to save, clear and restore: a variable set by a test but not listed here would
    /// outlast it.
    /// </summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];

    private readonly Dictionary<string, string?> _saved = new();

    public DeviceLanguageTests()
    {
        foreach (var name in Variables)
        {
            // Null records a variable that was unset, and writing null back in Dispose removes it
            // again.
            _saved[name] = Environment.GetEnvironmentVariable(name);
            Environment.SetEnvironmentVariable(name, null);
        }
        DeviceLanguage.Override = null;
    }

    public void Dispose()
    {
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        DeviceLanguage.Override = null;
    }

    /// <summary>
    /// The language part decides, not the region: ru_UA is Russian. A missing or empty locale
    /// counts as English, while an unrecognised code gives Unknown. For Chinese the region or
    /// script picks the variant.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("ru_UA.KOI8-U", SystemLanguage.Russian)]
    [InlineData("es_MX.utf8", SystemLanguage.Spanish)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("fr:en", SystemLanguage.French)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    [InlineData("xx_YY.UTF-8", SystemLanguage.Unknown)]
    public void A_locale_name_maps_to_its_language(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLocale(locale));

    /// <summary>
    /// Rows run in order of precedence. In the third, the empty LC_MESSAGES is passed over like an
    /// unset one, so LANG decides.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", "ru_RU.UTF-8", "fr_FR.UTF-8", "de", SystemLanguage.Spanish)]
    [InlineData(null, "ru_RU.UTF-8", "fr_FR.UTF-8", "de", SystemLanguage.Russian)]
    [InlineData(null, "", "fr_FR.UTF-8", "de", SystemLanguage.French)]
    [InlineData(null, null, null, "de:en", SystemLanguage.German)]
    public void The_first_locale_variable_that_is_set_decides(string? lcAll, string? lcMessages, string? lang, string? language, SystemLanguage expected)
    {
        Environment.SetEnvironmentVariable("LC_ALL", lcAll);
        Environment.SetEnvironmentVariable("LC_MESSAGES", lcMessages);
        Environment.SetEnvironmentVariable("LANG", lang);
        Environment.SetEnvironmentVariable("LANGUAGE", language);

        Assert.Equal(expected, DeviceLanguage.Current);
    }

    [Fact]
    public void The_override_wins_over_the_locale()
    {
        Environment.SetEnvironmentVariable("LC_ALL", "ru_RU.UTF-8");
        DeviceLanguage.Override = SystemLanguage.Spanish;

        Assert.Equal(SystemLanguage.Spanish, DeviceLanguage.Current);
    }
}
