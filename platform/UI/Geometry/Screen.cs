using System.Numerics;

namespace Platform;

/// <summary>
/// The window as the user interface sees it. Screen points are pixels from the bottom-left corner with
/// y up; the pointer of <see cref="Input"/> is in window pixels from the top-left, so convert with
/// <see cref="FromWindow"/>.
/// </summary>
public static class Screen
{
    public static int Width => (int)Input.ScreenSize.X;
    public static int Height => (int)Input.ScreenSize.Y;
    public static Vector2 Size => Input.ScreenSize;

    /// <summary>Set to simulate a device with a notch or rounded corners; null uses the whole window.</summary>
    public static Rect? SafeAreaOverride { get => _safeAreaOverride; set => _safeAreaOverride = value; }

    // Per thread and kept across hosts: a simulated device outlives the host a test makes.
    [ThreadStatic] private static Rect? _safeAreaOverride;

    /// <summary>The part of the screen no hardware covers, in screen points. On the desktop it is the whole window.</summary>
    public static Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, Width, Height);

    /// <summary>The pointer in screen points.</summary>
    public static Vector2 PointerPosition => FromWindow(Input.PointerPosition);

    public static Vector2 FromWindow(Vector2 windowPixel) => new(windowPixel.X, Input.ScreenSize.Y - windowPixel.Y);

    public static Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, Input.ScreenSize.Y - screenPoint.Y);
}
