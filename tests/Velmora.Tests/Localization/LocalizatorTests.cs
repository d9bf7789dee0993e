/*
 * Checks the string table behind Localizator: how its XML is read, how a lookup falls back from
 * the requested language to English and then to the lower-cased key, and how the current language
 * is set, stored and announced. Most tests load a small table over the shipped one, then look keys
 * up; the last two start Localizator again to see what a run begins with. Table, language and
 * subscribers are static state, so the base class restarts Localizator around each test.
 */
using Platform;

namespace Velmora.Tests.Localization;

public sealed class LocalizatorTests : LocalizationScope
{
    [Fact]
    public void A_capitalised_key_with_only_an_English_text_reads_English_on_a_Russian_device()
    {
        // The key is written Loading here and asked for as LOADING and Loading, so the match must
        // ignore case. The line has no ru text, which sends the Russian lookup to English.
        Localizator.Load(Table("""<Line text="Loading"><en>Loading</en></Line>"""));
        Localizator.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("Loading", Localizator.GetString("LOADING"));
        Assert.Equal("Loading", "Loading".Localize());
    }

    [Fact]
    public void A_text_in_the_requested_language_wins_over_English()
    {
        Localizator.Load(Table("""<Line text="back"><en>Back</en><ru>Назад</ru></Line>"""));

        Assert.Equal("Назад", Localizator.GetString("Back", SystemLanguage.Russian));
        Assert.Equal("Back", Localizator.GetString("back", SystemLanguage.English));
    }

    /// <summary>
    /// The second row shows that lower-casing covers Cyrillic as well as Latin letters.
    /// </summary>
    [Theory]
    [InlineData("Missing_Key", "missing_key")]
    [InlineData("ЗАГРУЗКА", "загрузка")]
    public void A_key_missing_from_the_table_comes_back_lower_cased(string key, string expected)
    {
        Localizator.Load(Table("""<Line text="back"><en>Back</en></Line>"""));

        Assert.Equal(expected, Localizator.GetString(key));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_key_gives_itself_back(string? key) => Assert.Equal(key, Localizator.GetString(key));

    [Fact]
    public void An_empty_translation_is_stored_as_the_lower_cased_key()
    {
        // Both forms of an empty element are covered, the tag pair and the self-closing one. The
        // capitals in Time_Expired must not survive into the text shown.
        Localizator.Load(Table("""<Line text="Time_Expired"><en></en><fr /></Line>"""));

        Assert.Equal("time_expired", Localizator.GetString("time_expired", SystemLanguage.English));
        Assert.Equal("time_expired", Localizator.GetString("time_expired", SystemLanguage.French));
    }

    [Fact]
    public void A_backslash_n_pair_in_the_file_becomes_a_line_break()
    {
        // In a raw string literal \n stays two characters, a backslash and an n, as in a table
        // file; the expected value below is an ordinary literal with a real line feed.
        Localizator.Load(Table("""<Line text="two_lines"><en>First\nSecond</en></Line>"""));

        Assert.Equal("First\nSecond", Localizator.GetString("two_lines"));
    }

    [Fact]
    public void The_later_of_two_lines_with_the_same_key_wins()
    {
        // The keys exit and EXIT are one key once lower-cased, so the second line replaces the
        // English text of the first.
        Localizator.Load(Table("""
            <Line text="exit"><en>Old exit</en><fr>Ancienne sortie</fr></Line>
            <Line text="EXIT"><en>Exit</en></Line>
            """));

        Assert.Equal("Exit", Localizator.GetString("exit", SystemLanguage.English));
        // Each language keeps its own latest text, so the earlier line still supplies French.
        Assert.Equal("Ancienne sortie", Localizator.GetString("exit", SystemLanguage.French));
    }

    [Fact]
    public void Only_the_last_body_and_its_last_Languages_and_Text_are_read()
    {
        // A skipped line shows as its own key, whereas reading it would give Ignored. The tag old
        // is declared in the earlier Languages element, so it no longer stands for English and
        // Stale must not replace Yes.
        Localizator.Load("""
            <body><Languages><English tag="en" /></Languages><Text><Line text="first_body"><en>Ignored</en></Line></Text></body>
            <body>
              <Languages><English tag="old" /></Languages>
              <Languages><English tag="en" /><Russian tag="ru" /></Languages>
              <Text><Line text="early_text"><en>Ignored</en></Line></Text>
              <Text><Line text="yes"><en>Yes</en><ru>Да</ru><old>Stale</old></Line></Text>
            </body>
            """);

        Assert.Equal("first_body", Localizator.GetString("first_body"));
        Assert.Equal("early_text", Localizator.GetString("early_text"));
        Assert.Equal("Yes", Localizator.GetString("yes", SystemLanguage.English));
        Assert.Equal("Да", Localizator.GetString("yes", SystemLanguage.Russian));
    }

    [Fact]
    public void A_tag_belongs_to_the_first_language_that_claims_it_and_unknown_names_are_ignored()
    {
        // French claims fr first, so Spanish is left without a tag; Klingon is no known language,
        // and German declares no tag at all. The elements tlh and Note in the line therefore match
        // nothing and are skipped.
        Localizator.Load("""
            <body>
              <Languages>
                <French tag="fr" /><Spanish tag="fr" /><Klingon tag="tlh" /><German />
              </Languages>
              <Text>
                <Line text="drive"><en>Drive</en><fr>Conduire</fr><tlh>Ignored</tlh><Note>Ignored</Note></Line>
              </Text>
            </body>
            """);

        Assert.Equal("Conduire", Localizator.GetString("drive", SystemLanguage.French));
        // Spanish never got a tag and "en" was never declared, so Spanish falls back to the key.
        Assert.Equal("drive", Localizator.GetString("drive", SystemLanguage.Spanish));
    }

    [Fact]
    public void Character_references_are_resolved()
    {
        // The number 8381 is the decimal code of U+20BD, the rouble sign. The {0} placeholder must
        // come through untouched, since a lookup does no formatting.
        Localizator.Load(Table("""<Line text="rate_tip"><en>Rate &amp; get {0} &#8381;</en></Line>"""));

        Assert.Equal("Rate & get {0} ₽", Localizator.GetString("rate_tip"));
    }

    /// <summary>
    /// The rows are a missing end tag, a mismatched end tag, an internal entity, an external
    /// entity, an undeclared entity and text that is not XML. A declared entity is not expanded
    /// either: the whole table is refused.
    /// </summary>
    [Theory]
    [InlineData("""<body><Languages><English tag="en" /></Languages><Text><Line text="back"><en>Back</en></Line></Text>""")]
    [InlineData("""<body><Languages><English tag="en" /></Languages><Text><Line text="back"><en>Back</fr></Line></Text></body>""")]
    [InlineData("""<!DOCTYPE body [<!ENTITY back "Back">]><body><Languages><English tag="en" /></Languages><Text><Line text="back"><en>&back;</en></Line></Text></body>""")]
    [InlineData("""<!DOCTYPE body [<!ENTITY secret SYSTEM "file:///etc/hostname">]><body><Languages><English tag="en" /></Languages><Text><Line text="back"><en>&secret;</en></Line></Text></body>""")]
    [InlineData("""<body><Languages><English tag="en" /></Languages><Text><Line text="back"><en>&undeclared;</en></Line></Text></body>""")]
    [InlineData("not a table")]
    public void A_table_that_fails_to_import_leaves_every_lookup_showing_its_key(string xml)
    {
        // The base constructor has already loaded the shipped table, where back reads Back in
        // English. Getting back in lower case shows that a failed load also discards the table
        // that was there before.
        Localizator.Load(xml);

        Assert.Equal("back", Localizator.GetString("Back"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.French, "French")]
    [InlineData(SystemLanguage.Russian, "Russian")]
    [InlineData(SystemLanguage.Spanish, "Spanish")]
    public void Setting_a_shipped_language_stores_its_name(SystemLanguage language, string stored)
    {
        // Starting Localizator in the base constructor can already have stored a name, so the key
        // is removed to make sure the value read below comes from this call.
        Preferences.DeleteKey("Language");

        Localizator.SetLanguage(language);

        Assert.Equal(language, Localizator.Language);
        Assert.Equal(stored, Preferences.GetString("Language"));
    }

    /// <summary>
    /// Neither value is one of the four shipped languages. The language in memory still changes,
    /// but no preference is written.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Unknown)]
    public void Setting_another_language_stores_nothing(SystemLanguage language)
    {
        Preferences.DeleteKey("Language");

        Localizator.SetLanguage(language);

        Assert.Equal(language, Localizator.Language);
        Assert.False(Preferences.HasKey("Language"));
    }

    [Fact]
    public void Setting_a_language_tells_the_text_components()
    {
        var raised = 0;
        void Count() => raised++;
        Localizator.OnLocalize += Count;

        Localizator.SetLanguage(SystemLanguage.Spanish);
        // The handler is removed before the second change, so a count of 1 proves both that a
        // change raises the event once and that unsubscribing works. The event is static, so a
        // handler left on it would outlive the test.
        Localizator.OnLocalize -= Count;
        Localizator.SetLanguage(SystemLanguage.French);

        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_run_starts_in_the_device_language_with_the_shipped_table()
    {
        // The base constructor has already started in English; the override must change before the
        // second start, which reads the device language anew.
        DeviceLanguage.Override = SystemLanguage.French;

        Localizator.Start();

        Assert.Equal(SystemLanguage.French, Localizator.Language);
        Assert.Equal("French", Preferences.GetString("Language"));
        Assert.Equal("Retour", "back".Localize());
    }

    [Fact]
    public void A_device_in_a_language_the_table_lacks_reads_English()
    {
        // Japanese is kept as the current language although the table has no text for it, so each
        // lookup falls back to English and nothing is stored.
        DeviceLanguage.Override = SystemLanguage.Japanese;
        Preferences.DeleteKey("Language");

        Localizator.Start();

        Assert.Equal(SystemLanguage.Japanese, Localizator.Language);
        Assert.Equal("Back", "back".Localize());
        Assert.False(Preferences.HasKey("Language"));
    }
}
