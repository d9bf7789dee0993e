namespace Platform;

/// <summary>Raised instead of opening a window where there is no display (the native library would crash the process).</summary>
public sealed class NoDisplayException(string message) : Exception(message);
