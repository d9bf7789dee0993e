using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Raylib reads the mouse buttons once per frame, so a click pressed and let go between two frames leaves no
/// trace in its state. Its window library can keep such a click until it is asked ("sticky" buttons), but raylib
/// neither turns that on nor exports the calls; on Linux they are found in the library's symbol table. Where
/// they cannot be found, <see cref="TryOpen"/> gives none and the per-frame state is all there is.
/// </summary>
internal sealed unsafe class StickyMouseButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Pressed = 1;

    private readonly delegate* unmanaged[Cdecl]<nint, int, int> _getMouseButton;
    private readonly nint _window;

    private StickyMouseButtons(delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton, nint window)
    {
        _getMouseButton = getMouseButton;
        _window = window;
    }

    public static StickyMouseButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            const string exported = "GetWindowHandle";
            var functions = NativeSymbols.Find(NativeLibrary.GetExport(library, exported), exported,
                "glfwGetCurrentContext", "glfwSetInputMode", "glfwGetMouseButton");
            if (functions == null) return null;
            var window = ((delegate* unmanaged[Cdecl]<nint>)functions[0])();
            if (window == 0) return null;
            ((delegate* unmanaged[Cdecl]<nint, int, int, void>)functions[1])(window, StickyMouseButtonsMode, 1);
            return new StickyMouseButtons((delegate* unmanaged[Cdecl]<nint, int, int>)functions[2], window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or FormatException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"Clicks shorter than a frame cannot be told apart on this system: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the button was down at any moment since the last call, also when it is up again now.</summary>
    public bool WasDownSinceLastCall(int button) => _getMouseButton(_window, button) == Pressed;
}
