/*
 * Checks that preferences persist in prefs.json and that unreadable files are handled. Each test
 * gets its own data folder through the path override. Relaunch assigns the same path again, which
 * discards the cache, so reads after it show what was stored in the file rather than what was in
 * memory.
 */
namespace Platform.Tests;

public sealed class PreferencesTests : HostTest
{
    private readonly TempDirectory _data = new();

    public PreferencesTests() => Application.DataPathOverride = _data.Path;

    public override void Dispose()
    {
        // The override is cleared before the folder is deleted, so the static setting does not go
        // on pointing at it.
        Application.DataPathOverride = null;
        _data.Dispose();
        base.Dispose();
    }

    /// <summary>Forgets the cached entries, as a new launch would, so the next read comes from the file.</summary>
    private void Relaunch() => Application.DataPathOverride = _data.Path;

    [Fact]
    public void Entries_survive_a_relaunch()
    {
        Preferences.SetInt("IsTutorialDone", 1);
        Preferences.SetString("Language", "Français");
        Preferences.SetInt("Volume", 3);
        // Volume is set and then deleted, so the checks below prove that the deletion reached the
        // file too.
        Preferences.DeleteKey("Volume");

        Relaunch();

        Assert.Equal(1, Preferences.GetInt("IsTutorialDone"));
        Assert.Equal("Français", Preferences.GetString("Language"));
        Assert.False(Preferences.HasKey("Volume"));
        Assert.Equal(7, Preferences.GetInt("Volume", 7));
        Assert.Equal("none", Preferences.GetString("Missing", "none"));
        Assert.Equal(_data.Combine("prefs.json"), Preferences.FilePath);
    }

    [Fact]
    public void Setting_a_key_with_another_kind_replaces_the_old_entry()
    {
        Preferences.SetInt("Language", 2);
        Preferences.SetString("Language", "English");
        Relaunch();

        Assert.Equal("English", Preferences.GetString("Language"));
        // A key holds one kind at a time: storing the string has to remove the number, so the
        // integer read falls back to -1.
        Assert.Equal(-1, Preferences.GetInt("Language", -1));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Ints\": {\"IsTutorialDone\": \"yes\"}}")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(_data.Combine("prefs.json"), contents);
        Relaunch();

        // This first read loads the file and triggers the move, so the file checks have to come
        // after it.
        Assert.Equal(0, Preferences.GetInt("IsTutorialDone"));
        Assert.Equal(contents, File.ReadAllText(_data.Combine("prefs.json.corrupt-1")));
        Assert.False(File.Exists(_data.Combine("prefs.json")));

        // Writing must work again after the move and create a fresh prefs.json.
        Preferences.SetInt("IsTutorialDone", 1);
        Relaunch();
        Assert.Equal(1, Preferences.GetInt("IsTutorialDone"));
    }

    [Fact]
    public void A_file_with_empty_sections_reads_as_empty()
    {
        // Valid JSON whose sections are null: they count as having no entries, and the later write
        // must cope with them too.
        File.WriteAllText(_data.Combine("prefs.json"), "{\"Ints\": null, \"Strings\": null}");
        Relaunch();

        Assert.False(Preferences.HasKey("Language"));
        Preferences.SetString("Language", "Русский");
        Relaunch();
        Assert.Equal("Русский", Preferences.GetString("Language"));
    }
}
