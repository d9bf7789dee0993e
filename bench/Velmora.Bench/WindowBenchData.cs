using System.Globalization;
using Platform;

namespace Velmora.Bench;

/// <summary>A data folder of the bench's own for the length of a window measurement, so no player's save is read or written.</summary>
internal sealed class WindowBenchData : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "velmora-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));

    public WindowBenchData()
    {
        Application.DataPathOverride = _path;
        LocalStorage.GameData = null;
    }

    public void Dispose()
    {
        LocalStorage.GameData = null;
        Application.DataPathOverride = null;
        try { Directory.Delete(_path, recursive: true); } catch (IOException) { }
    }
}
