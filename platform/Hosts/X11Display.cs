using System.Net.Sockets;

namespace Platform;

/// <summary>
/// Tells whether the X display named by DISPLAY answers. Raylib's window library crashes the
/// process when it cannot reach the display, so the window host asks first.
/// </summary>
internal static class X11Display
{
    /// <summary>False only when DISPLAY names a local display whose socket nobody listens on; remote displays are trusted.</summary>
    public static bool IsReachable(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return true;
        var number = display[(colon + 1)..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return false;
        var path = "/tmp/.X11-unix/X" + number;
        // Servers in another mount namespace are still reachable through the abstract socket of the same name.
        return Answers(path) || Answers("\0" + path);
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
