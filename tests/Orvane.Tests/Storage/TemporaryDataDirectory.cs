/*
 * Sets Application.DataPathOverride, which is shared by the whole process, so two live instances
 * would disturb each other: the later one wins, and disposing either clears the override for both.
 */
using Platform;

namespace Orvane.Tests.Persistence;

/// <summary>Points the persistent data directory at a fresh folder for one test and removes it afterwards.</summary>
public sealed class TemporaryDataDirectory : IDisposable
{
    public TemporaryDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvane-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.DataPathOverride = Path;
    }

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, "data.gd");

    /// <summary>
    /// Sorted because the file system guarantees no order, which lets tests compare against a fixed
    /// list.
    /// </summary>
    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // Cleared before the deletion, so a failing delete does not leave the override pointing at
        // this folder.
        Application.DataPathOverride = null;
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
