namespace Platform;

/// <summary>Facts about the running application: its name and its persistent data directory.</summary>
public static class Application
{
    // Configuration of the thread, kept when its host is disposed and another made (a test's data folder).
    [ThreadStatic] private static string? _name;
    [ThreadStatic] private static string? _dataPathOverride;

    // The name last given on any thread, for threads that never set one (workers the game starts).
    private static volatile string _processName = "Game";

    private static readonly HostLocal<RunState> State = new(static () => new RunState());

    /// <summary>Names the data folder and the variable that overrides it (NAME_DATA_DIR).</summary>
    public static string Name
    {
        get => _name ?? _processName;
        set => _processName = _name = string.IsNullOrWhiteSpace(value) ? "Game" : value;
    }

    public static string DataDirectoryVariable => Name.ToUpperInvariant() + "_DATA_DIR";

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
                path = Path.Combine(xdg, Name.ToLowerInvariant());
            }
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>True while the process runs without a window (tests, benchmarks, bots).</summary>
    public static bool IsHeadless { get => State.Value.IsHeadless; internal set => State.Value.IsHeadless = value; }

    public static event Action? Quitting
    {
        add => State.Value.Quitting += value;
        remove => State.Value.Quitting -= value;
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static bool QuitRequested { get => State.Value.QuitRequested; set => State.Value.QuitRequested = value; }

    internal static void RaiseQuitting() => State.ValueIfMade?.Quitting?.Invoke();

    private sealed class RunState
    {
        public bool IsHeadless = true;
        public bool QuitRequested;
        public Action? Quitting;
    }
}
