/*
 * Checks the components that turn the key written in a label into its text in the current
 * language. LabelWith builds an object from a template with a FakeLabel holding the key and a
 * localizer beside it, which rewrites the label when it comes to life and again when the language
 * changes. The constructor swaps in a three-language table, and the headless host supplies the
 * frames that some steps need.
 */
using Platform;

namespace Velmora.Tests.Localization;

public sealed class LocalizeTextTests : LocalizationScope
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the host exists before the scope sets
    /// its data directory and starts the string table.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The texts are lower case on purpose, so a capital seen in a label must come from the
    /// component and not from the table.
    /// </summary>
    public LocalizeTextTests() => Localizator.Load(Table("""
        <Line text="back"><en>back</en><fr>retour</fr><ru>назад</ru></Line>
        <Line text="two_lines"><en>first\nsecond</en></Line>
        """));

    public override void Dispose()
    {
        // The host goes first, while the private data directory is still in place; the base class
        // then restores the shipped table and deletes the directory.
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_enabled_label_shows_its_key_in_the_current_language_with_a_capital()
    {
        var label = LabelWith<LocalizeText>("back");

        Assert.Equal("Back", label.Text);
    }

    [Fact]
    public void Changing_the_language_re_localises_enabled_labels_only()
    {
        var live = LabelWith<LocalizeText>("back");
        var disabled = LabelWith<LocalizeText>("back");
        disabled.SceneObject.GetComponent<LocalizeText>()!.Enabled = false;

        Localizator.SetLanguage(SystemLanguage.Russian);
        _host.RunFrames(1);

        Assert.Equal("Назад", live.Text);
        Assert.Equal("Back", disabled.Text);
    }

    [Fact]
    public void A_label_enabled_again_catches_up_with_the_language()
    {
        var label = LabelWith<LocalizeText>("back");
        var localizer = label.SceneObject.GetComponent<LocalizeText>()!;
        // The object is inactive during the change to French, so the new text has to come from
        // activating it again.
        label.SceneObject.SetActive(false);
        Localizator.SetLanguage(SystemLanguage.French);

        label.SceneObject.SetActive(true);

        Assert.Equal("Retour", label.Text);
        Assert.True(localizer.IsActiveAndEnabled);
    }

    [Fact]
    public void A_destroyed_label_is_no_longer_told_about_language_changes()
    {
        var label = LabelWith<LocalizeText>("back");
        SceneObject.Destroy(label.SceneObject);
        _host.RunFrames(1);

        Localizator.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("Back", label.Text);
    }

    [Fact]
    public void A_rich_text_label_is_localised_the_same_way()
    {
        var label = LabelWith<LocalizeTextMesh>("back");
        Assert.Equal("Back", label.Text);

        Localizator.SetLanguage(SystemLanguage.French);

        Assert.Equal("Retour", label.Text);
    }

    [Fact]
    public void A_template_finds_its_label_whatever_order_the_components_were_added_in()
    {
        // The localizer is added first and the label gets its key afterwards, so the lookup of the
        // label has to wait until the whole template is built.
        var template = new SceneTemplate("Caption", obj =>
        {
            obj.AddComponent<LocalizeText>();
            obj.AddComponent<FakeLabel>().Text = "back";
        });

        var label = template.Instantiate().GetComponent<FakeLabel>()!;

        Assert.Equal("Back", label.Text);
    }

    /// <summary>
    /// Without upper case, just the first letter of the whole text is raised, so the second line of
    /// two_lines stays lower case. The key left\\nright is not in the table and holds a backslash
    /// and an n: upper case turns that pair into a line break with a space on each side, while the
    /// other mode leaves it as written.
    /// </summary>
    [Theory]
    [InlineData("two_lines", false, "First\nsecond")]
    [InlineData("two_lines", true, "FIRST\nSECOND")]
    [InlineData("left\\nright", true, "LEFT \n RIGHT")]
    [InlineData("left\\nright", false, "Left\\nright")]
    [InlineData("back", true, "BACK")]
    public void The_case_rule_of_a_label(string key, bool isUppercase, string expected)
    {
        foreach (var label in new[] { LabelWith<LocalizeText>(key, isUppercase), LabelWith<LocalizeTextMesh>(key, isUppercase) })
            Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Upper_case_covers_Cyrillic()
    {
        Localizator.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("НАЗАД", LabelWith<LocalizeText>("back", isUppercase: true).Text);
    }

    [Fact]
    public void A_localizer_without_a_label_does_nothing()
    {
        var obj = new SceneObject("No label");
        obj.AddComponent<LocalizeText>();

        Localizator.SetLanguage(SystemLanguage.French);

        Assert.True(obj.GetComponent<LocalizeText>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// The flag is passed on through type tests, so a localizer that is neither of these two types
    /// would ignore isUppercase.
    /// </summary>
    private static FakeLabel LabelWith<T>(string key, bool isUppercase = false) where T : LocalizableComponent, new()
    {
        // The case mode is authored, so it must be set before the component comes to life.
        var template = new SceneTemplate("Label", obj =>
        {
            obj.AddComponent<FakeLabel>().Text = key;
            var localizer = obj.AddComponent<T>();
            if (localizer is LocalizeText text) text.IsUppercase = isUppercase;
            if (localizer is LocalizeTextMesh mesh) mesh.IsUppercase = isUppercase;
        });
        return template.Instantiate().GetComponent<FakeLabel>()!;
    }

    /// <summary>
    /// Gives a localizer the label it reads the key from and writes the text to, without drawing
    /// anything.
    /// </summary>
    private sealed class FakeLabel : Component, ILocalizableLabel
    {
        public string Text { get; set; } = "";
    }
}
