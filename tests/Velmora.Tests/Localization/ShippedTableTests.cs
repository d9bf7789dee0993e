/*
 * Parses loc.xml directly and checks its languages, keys, translations, placeholders and
 * characters, then compares the raw texts with what Localizator returns after a start in each
 * language. The tests share one parsed document, which they read through Lines and KeyOf and must
 * not change. The lists of accepted copies and of keys used by code are kept by hand, so they have
 * to follow changes to the table and the game.
 */
using System.Xml.Linq;
using Platform;

namespace Velmora.Tests.Localization;

/// <summary>Checks the string table the game ships: it loads, and every line reads well in all four languages.</summary>
public sealed class ShippedTableTests : LocalizationScope
{
    /// <summary>
    /// English must stay first: the comparisons between languages take it as the reference and pass
    /// over it with Skip(1).
    /// </summary>
    private static readonly string[] Tags = ["en", "fr", "ru", "es"];

    // Words that really are spelled the same in a language; everything else must be translated.
    private static readonly HashSet<(string Key, string Tag)> SameAsEnglish =
    [
        ("ok", "fr"), ("ok", "ru"), ("ok", "es"),
        ("garage", "fr"), ("journal", "fr"), ("type", "fr"), ("no", "es"),
        ("place_5_name", "fr"), ("place_5_name", "es"), ("place_17_name", "fr"), ("place_17_name", "es"),
    ];

    // People's names read the same in every language written in Latin letters.
    private static bool IsPersonName(string key, string tag) =>
        tag != "ru" && key.StartsWith("quest_giver_", StringComparison.Ordinal) && key.EndsWith("_name", StringComparison.Ordinal);

    // Keys the game's code asks for by name; a missing one would show as a bare key.
    private static readonly string[] KeysUsedByCode =
    [
        "loading", "time_expired", "next_place", "restart_race", "side_mission", "apply", "cancel", "more", "back",
        "story", "employer", "reward", "type", "none", "delivery", "multidelivery", "arbitrary_order", "yes", "no",
        "start_place", "destination_places", "duration", "drive", "buy", "cost", "required_reputation", "level",
        "acceleration", "max_speed", "brakes", "return_main_menu", "are_you_sure", "exit", "lets_play",
        "ads_policy_description", "ads_settings", "ads_settings_description", "rate_tip",
        "mission_description_random_1", "mission_description_random_2", "mission_description_random_3",
    ];

    /// <summary>
    /// Loading on first use, not in the static initialiser, lets a missing or malformed file
    /// surface as its own error in the tests that read it.
    /// </summary>
    private static readonly Lazy<XElement> Body = new(() => XDocument.Load(ContentPaths.Combine("loc.xml")).Root!);

    /// <summary>
    /// Element returns the first Text, while Localizator reads the last one, so these checks cover
    /// what the game reads as long as the file has a single Text element.
    /// </summary>
    private static IEnumerable<XElement> Lines => Body.Value.Element("Text")!.Elements("Line");

    private static string KeyOf(XElement line) => line.Attribute("text")!.Value;

    [Fact]
    public void It_declares_the_four_languages_with_their_tags()
    {
        // ToDictionary throws if a language is declared twice, and a missing tag becomes null,
        // which fails the comparison. The order of the languages does not matter.
        var declared = Body.Value.Element("Languages")!.Elements().ToDictionary(e => e.Name.LocalName, e => e.Attribute("tag")?.Value);

        Assert.Equal(new Dictionary<string, string?> { ["English"] = "en", ["French"] = "fr", ["Russian"] = "ru", ["Spanish"] = "es" }, declared);
    }

    [Fact]
    public void Every_line_has_a_unique_lower_case_key_and_a_text_in_every_language()
    {
        var keys = new HashSet<string>();
        foreach (var line in Lines)
        {
            var key = KeyOf(line);
            Assert.True(key.Length > 0 && key == key.ToLowerInvariant(), $"key '{key}' must be non-empty and lower-case");
            // Add returns false for a key already in the set, which is how a repeated line is
            // caught.
            Assert.True(keys.Add(key), $"key '{key}' appears twice");
            // A missing element gives null here, so it is reported in the same way as an empty or
            // blank text.
            foreach (var tag in Tags)
                Assert.False(string.IsNullOrWhiteSpace(line.Element(tag)?.Value), $"'{key}' has no {tag} text");
        }
    }

    [Fact]
    public void Translations_are_not_copies_of_the_English()
    {
        // Copies are gathered as key/tag, for example story/fr, and asserted at the end, so one
        // run lists them all.
        var copies = new List<string>();
        foreach (var line in Lines)
        {
            var english = line.Element("en")!.Value;
            foreach (var tag in Tags.Skip(1))
                if (line.Element(tag)!.Value == english && !SameAsEnglish.Contains((KeyOf(line), tag)) && !IsPersonName(KeyOf(line), tag)) copies.Add($"{KeyOf(line)}/{tag}");
        }

        Assert.Empty(copies);
    }

    [Fact]
    public void Placeholders_and_line_breaks_are_the_same_in_every_language()
    {
        foreach (var line in Lines)
        {
            var english = line.Element("en")!.Value;
            foreach (var tag in Tags.Skip(1))
            {
                var text = line.Element(tag)!.Value;
                // The counts are compared, not the positions, since word order differs between
                // languages. The doubled braces in the message print as {0}.
                Assert.True(Count(english, "{0}") == Count(text, "{0}"), $"'{KeyOf(line)}' {tag} differs in its {{0}} placeholders");
                Assert.True(Count(english, "\\n") == Count(text, "\\n"), $"'{KeyOf(line)}' {tag} differs in its line breaks");
            }
        }
    }

    [Fact]
    public void Every_character_is_one_the_interface_font_can_draw()
    {
        foreach (var line in Lines)
        {
            foreach (var tag in Tags)
            {
                // The raw file text is tested, where a line break is a backslash and an n, both
                // printable ASCII. A real line feed or tab inside a text would fail, as would a
                // character outside the basic plane, which arrives as two surrogates.
                var outside = line.Element(tag)!.Value.Where(c => !IsInFontAtlas(c)).ToArray();
                Assert.True(outside.Length == 0, $"'{KeyOf(line)}' {tag} uses characters the font atlas lacks: {new string(outside)}");
            }
        }
    }

    [Fact]
    public void It_ships_the_keys_the_code_asks_for_and_at_least_twelve_loading_tips()
    {
        var keys = Lines.Select(KeyOf).ToHashSet();

        // Lists the keys missing from the table, so a failure names them; extra keys in the table
        // are allowed.
        var missing = KeysUsedByCode.Except(keys).ToArray();
        Assert.Empty(missing);
        Assert.True(keys.Count(k => k.StartsWith("tip_", StringComparison.Ordinal)) >= 12);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.Spanish, "es")]
    public void The_game_reads_every_line_in_each_language(SystemLanguage language, string tag)
    {
        // The override must be set before Start, because the base constructor has already started
        // the table in English.
        DeviceLanguage.Override = language;
        Localizator.Start();

        foreach (var line in Lines)
        {
            // The file's backslash-n pairs are turned into line feeds to match what loading does
            // to them.
            var expected = line.Element(tag)!.Value.Replace("\\n", "\n", StringComparison.Ordinal);
            Assert.Equal(expected, KeyOf(line).Localize());
        }
    }

    /// <summary>
    /// Counts occurrences that do not overlap by resuming the search after each match, so "{0} of
    /// {0}" gives 2. The part must not be empty, since its length is what moves the search forward.
    /// </summary>
    private static int Count(string text, string part)
    {
        var count = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    // The atlas the interface font is baked into: printable ASCII, Latin-1, basic Cyrillic and a few symbols.
    private static bool IsInFontAtlas(char c) =>
        c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u00FF' or >= '\u0400' and <= '\u045F'
            or '\u0152' or '\u0153' or '\u2013' or '\u2014' or '\u2018' or '\u2019' or '\u201C' or '\u201D'
            or '\u2022' or '\u2026' or '\u2116' or '\u20AC' or '\u20BD';
}
