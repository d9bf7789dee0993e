using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Keeps the system's OpenGL, X and sound libraries loaded for the life of the process. Closing a window
/// unloads them (the windowing layer and the audio layer each let go of what they opened), yet hooks they
/// registered can still be called afterwards, for example when the next window opens; a library that stays
/// loaded keeps such a call pointing at real code instead of at an unmapped page.
/// </summary>
internal static class DriverLibraries
{
    private static readonly string[] Names = ["libGL.so.1", "libGLX.so.0", "libGLX_mesa.so.0", "libX11.so.6", "libasound.so.2"];
    private static int _loaded;

    public static void KeepLoaded()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _loaded, 1) == 1) return;
        // The handles are never freed on purpose; a library this machine lacks is simply not kept.
        foreach (var name in Names) NativeLibrary.TryLoad(name, out _);
    }
}
