namespace Platform;

/// <summary>Facts about the running application: its name and its persistent data directory.</summary>
public static class Application
{
    private static string _name = "Game";
    private static string? _dataPathOverride;

    /// <summary>Names the data folder and the variable that overrides it (NAME_DATA_DIR).</summary>
    public static string Name
    {
        get => _name;
        set => _name = string.IsNullOrWhiteSpace(value) ? "Game" : value;
    }

    public static string DataDirectoryVariable => _name.ToUpperInvariant() + "_DATA_DIR";

    /// <summary>Set by tests and tools to keep every run away from a real profile.</summary>
    public static string? DataPathOverride
    {
        get => _dataPathOverride;
        set
        {
            _dataPathOverride = value;
            Preferences.Forget();
        }
    }

    /// <summary>
    /// The folder for saves and preferences: the override, else $NAME_DATA_DIR, else
    /// $XDG_DATA_HOME/name, else ~/.local/share/name. Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var path = _dataPathOverride ?? Environment.GetEnvironmentVariable(DataDirectoryVariable);
            if (string.IsNullOrEmpty(path))
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                if (string.IsNullOrEmpty(xdg))
                    xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
                path = Path.Combine(xdg, _name.ToLowerInvariant());
            }
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>True while the process runs without a window (tests, benchmarks, bots).</summary>
    public static bool IsHeadless { get; internal set; } = true;

    public static event Action? Quitting;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static bool QuitRequested { get; set; }

    internal static void RaiseQuitting() => Quitting?.Invoke();
}
