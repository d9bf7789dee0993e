namespace Platform;

/// <summary>Where the authored content folder is: beside the executable, else found upward from the working directory.</summary>
public static class ContentPaths
{
    // Per thread and kept across hosts: a test may point its own thread at its own fixtures.
    [ThreadStatic] private static string? _root;

    public static string Root => _root ??= Locate();

    /// <summary>Points content at another folder (tests with their own fixtures).</summary>
    public static void Use(string root) => _root = root;

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>A font from content/fonts, else the system's DejaVu, else null.</summary>
    public static string? Font(string fileName)
    {
        var own = Combine("fonts", fileName);
        if (File.Exists(own)) return own;
        var system = Path.Combine("/usr/share/fonts/truetype/dejavu", fileName);
        return File.Exists(system) ? system : null;
    }

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return beside;
    }
}
