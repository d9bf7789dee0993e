using Platform;

namespace Velmora.Tests.Kit;

/// <summary>
/// An empty data directory of the test's own, which the game's storage uses until disposed; then the save
/// record in memory is dropped too, so the next test starts from nothing.
/// </summary>
public sealed class PrivateDataDirectory : IDisposable
{
    public PrivateDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "velmora-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.DataPathOverride = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        LocalStorage.GameData = null;
        Application.DataPathOverride = null;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
