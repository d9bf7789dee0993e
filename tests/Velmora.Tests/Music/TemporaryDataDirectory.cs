using Platform;

namespace Velmora.Tests.Music;

/// <summary>Points the persistent data directory at a fresh folder for one test and removes it afterwards.</summary>
public sealed class TemporaryDataDirectory : IDisposable
{
    public TemporaryDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "velmora-music-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.DataPathOverride = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        Application.DataPathOverride = null;
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
