using Platform;

namespace Velmora.Desktop.Reporting;

/// <summary>Every error and exception logged while it listens, as "[Type] message" lines in order.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly Action<LogType, string, string> _onMessage;

    public ErrorLog()
    {
        _onMessage = OnMessage;
        Log.MessageLogged += _onMessage;
    }

    /// <summary>A copy: background work may still log while the report is written.</summary>
    public string[] Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Dispose() => Log.MessageLogged -= _onMessage;

    private void OnMessage(LogType type, string message, string stackTrace)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        lock (_lines) _lines.Add("[" + type + "] " + message);
    }
}
