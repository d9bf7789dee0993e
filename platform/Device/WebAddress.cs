using System.ComponentModel;
using System.Diagnostics;

namespace Platform;

/// <summary>
/// Opens a web page in the player's browser. Only absolute http and https addresses that the game
/// configured are opened, and never through a shell: the address goes to the system's opener as one
/// argument. Without a window (tests, tools) nothing is opened; the addresses are recorded instead.
/// </summary>
public static class WebAddress
{
    // The configured addresses come from the game's content and hold for the process; each set is replaced whole, never changed.
    private static volatile HashSet<string> _configured = new(StringComparer.Ordinal);

    // Each host is a run of its own, so what an earlier test opened is not seen by the next.
    private static readonly HostLocal<List<string>> Recorded = new(static () => new List<string>());

    /// <summary>The addresses opened without a window during the current host's run, in order.</summary>
    public static IReadOnlyList<string> OpenedWhileHeadless => Recorded.Value;

    /// <summary>Replaces the addresses that may be opened; each must be an absolute http or https address.</summary>
    public static void Configure(IEnumerable<string> addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        var accepted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var address in addresses)
        {
            if (!IsWebAddress(address)) throw new ArgumentException("Not an absolute http or https address: '" + address + "'.", nameof(addresses));
            accepted.Add(address);
        }
        _configured = accepted;
    }

    public static bool IsConfigured(string? address) => address != null && _configured.Contains(address);

    /// <summary>An absolute http or https address with a host, and nothing in it a command line could misread.</summary>
    public static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 2048) return false;
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c == '"') return false;
        }
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && uri.Host.Length > 0
            && string.IsNullOrEmpty(uri.UserInfo);
    }

    /// <summary>Opens a configured web address; false when it is refused or the system has no opener.</summary>
    public static bool Open(string? address)
    {
        if (!IsWebAddress(address) || !IsConfigured(address)) return false;
        if (Application.IsHeadless)
        {
            Recorded.Value.Add(address!);
            return true;
        }
        return Launch(address!);
    }

    private static bool Launch(string address)
    {
        try
        {
            using var process = Process.Start(OpenerFor(address));
            // The Windows shell may hand the address to a browser that is already running and return no process.
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("Could not open the web page " + address + ": " + e.Message);
            return false;
        }
    }

    private static ProcessStartInfo OpenerFor(string address)
    {
        // On Windows the registered handler of http(s) opens it; the address was checked above, and no command interpreter runs.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var opener = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(address);
        return opener;
    }
}
