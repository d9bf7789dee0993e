using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Whether the screen may blank while the game runs. Set to never, the window host keeps resetting
/// the X screen saver's idle timer, so a drive steered with a gamepad is not interrupted.
/// </summary>
public static partial class ScreenSleep
{
    private const double ResetInterval = 30.0;

    // One X connection for the process, used by whichever window host runs; the lock keeps it whole.
    private static readonly Lock DisplayLock = new();
    private static IntPtr _display;
    private static bool _unavailable;
    private static double _lastReset = double.NegativeInfinity;

    public static bool NeverSleep { get; set; }

    /// <summary>Called by the window host once per frame; does its work at most every 30 seconds of real time.</summary>
    internal static void KeepAwake(double now)
    {
        if (!NeverSleep) return;
        lock (DisplayLock) ResetIdleTimer(now);
    }

    private static void ResetIdleTimer(double now)
    {
        if (_unavailable || now - _lastReset < ResetInterval) return;
        _lastReset = now;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (_display == IntPtr.Zero) _display = XOpenDisplay(IntPtr.Zero);
            if (_display == IntPtr.Zero) { _unavailable = true; return; }
            XResetScreenSaver(_display);
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    internal static void Release()
    {
        lock (DisplayLock)
        {
            if (_display != IntPtr.Zero) XCloseDisplay(_display);
            _display = IntPtr.Zero;
            // The next window starts its own clock (its stopwatch restarts at zero).
            _lastReset = double.NegativeInfinity;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
