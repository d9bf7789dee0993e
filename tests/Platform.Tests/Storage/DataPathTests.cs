/*
 * Checks which folder the application picks for its data and that preferences follow that folder.
 * The environment variables and the Application statics belong to the whole process, so the
 * constructor saves or resets them and Dispose puts them back around each test case. The folders
 * the tests choose lie under one temporary root that goes away with the test.
 */
namespace Platform.Tests;

[Collection(ProcessEnvironmentCollection.Name)]
public sealed class DataPathTests : HostTest
{
    private static readonly string[] Variables = ["VELMORA_DATA_DIR", "XDG_DATA_HOME", "HOME"];

    private readonly TempDirectory _root = new();
    private readonly Dictionary<string, string?> _saved = new();
    private readonly string _savedName = Application.Name;

    public DataPathTests()
    {
        foreach (var v in Variables) _saved[v] = Environment.GetEnvironmentVariable(v);
        Application.Name = "Velmora";
        Application.DataPathOverride = null;
    }

    public override void Dispose()
    {
        // A saved null removes the variable again, so one that was unset before the test ends
        // unset.
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        Application.Name = _savedName;
        Application.DataPathOverride = null;
        _root.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("override", "dir", "xdg", "override")]
    [InlineData(null, "dir", "xdg", "dir")]
    [InlineData(null, null, "xdg", "xdg/velmora")]
    [InlineData(null, null, null, "home/.local/share/velmora")]
    public void The_data_folder_is_the_override_else_the_variable_else_the_xdg_data_home(
        string? overridePath, string? variable, string? xdg, string expected)
    {
        // HOME is set in all four cases but decides only the last, where nothing ranks above it.
        Environment.SetEnvironmentVariable("HOME", _root.Combine("home"));
        Environment.SetEnvironmentVariable("VELMORA_DATA_DIR", variable == null ? null : _root.Combine(variable));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg == null ? null : _root.Combine(xdg));
        Application.DataPathOverride = overridePath == null ? null : _root.Combine(overridePath);

        var path = Application.PersistentDataPath;

        // Splitting "xdg/velmora" gives root, xdg, velmora. The lower-cased application name is
        // added below the XDG and home folders, but not below an override or VELMORA_DATA_DIR.
        Assert.Equal(_root.Combine(expected.Split('/')), path);
        Assert.True(Directory.Exists(path));
        Assert.Equal("VELMORA_DATA_DIR", Application.DataDirectoryVariable);
    }

    [Fact]
    public void Changing_the_data_folder_reads_the_preferences_found_there()
    {
        Application.DataPathOverride = _root.Combine("first");
        Preferences.SetString("Language", "English");
        Application.DataPathOverride = _root.Combine("second");
        Assert.False(Preferences.HasKey("Language"));

        // Going back shows that "second" hid the value without erasing it.
        Application.DataPathOverride = _root.Combine("first");
        Assert.Equal("English", Preferences.GetString("Language"));
    }
}
