using Platform;

namespace Velmora.Tests.Kit;

/// <summary>
/// An empty data directory of the test's own, which the game's storage uses until disposed; then the save
/// record in memory is dropped too, so the next test starts from nothing.
/// </summary>
public sealed class PrivateDataDirectory : IDisposable
{
    private readonly TempDirectory _folder = new();

    public PrivateDataDirectory() => Application.DataPathOverride = _folder.Path;

    public string Path => _folder.Path;

    public void Dispose()
    {
        LocalStorage.GameData = null;
        Application.DataPathOverride = null;
        try { _folder.Dispose(); } catch (IOException) { }
    }
}
