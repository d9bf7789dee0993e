using Platform;

namespace Packages.Tests.MusicSynthesis;

/// <summary>An empty data folder of the test's own, where the music cache writes until it is disposed.</summary>
public sealed class PrivateDataDirectory : IDisposable
{
    private readonly TempDirectory _folder = new();

    public PrivateDataDirectory() => Application.DataPathOverride = _folder.Path;

    public string Path => _folder.Path;

    public void Dispose()
    {
        Application.DataPathOverride = null;
        _folder.Dispose();
    }
}
