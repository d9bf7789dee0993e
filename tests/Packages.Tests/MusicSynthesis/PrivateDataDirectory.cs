using Platform;

namespace Packages.Tests.MusicSynthesis;

/// <summary>An empty data folder of the test's own, where the music cache writes until it is disposed.</summary>
public sealed class PrivateDataDirectory : IDisposable
{
    public PrivateDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "music-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.DataPathOverride = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        Application.DataPathOverride = null;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
