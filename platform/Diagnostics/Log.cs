namespace Platform;

/// <summary>The kind of an engine log message.</summary>
public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The engine log: every message goes to the console and to <see cref="MessageLogged"/>, so on-screen
/// loggers and tests can see it too.
/// </summary>
public static class Log
{
    /// <summary>Raised for every message with its type, text and stack trace (empty except for exceptions).</summary>
    public static event Action<LogType, string, string>? MessageLogged
    {
        add => State.Value.MessageLogged += value;
        remove => State.Value.MessageLogged -= value;
    }

    private static readonly HostLocal<Listeners> State = new(static () => new Listeners());

    public static void Info(string message) => Write(LogType.Info, message, "");

    public static void Warning(string message) => Write(LogType.Warning, message, "");

    public static void Error(string message) => Write(LogType.Error, message, "");

    public static void Exception(Exception exception) =>
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? "");

    private static void Write(LogType type, string message, string stackTrace)
    {
        var console = type == LogType.Info ? Console.Out : Console.Error;
        console.WriteLine("[" + type + "] " + message);
        if (stackTrace.Length > 0) console.WriteLine(stackTrace);
        State.ValueIfMade?.MessageLogged?.Invoke(type, message, stackTrace);
    }

    private sealed class Listeners
    {
        public Action<LogType, string, string>? MessageLogged;
    }
}
