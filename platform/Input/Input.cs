using System.Numerics;

namespace Platform;

/// <summary>
/// This frame's keyboard, pointer and gamepad, with pressed/released edges against the last frame. A key or
/// button pressed and let go between two frames still reads as pressed this frame and released the next.
/// </summary>
public static class Input
{
    private static InputState _current = new();
    private static InputState _previous = new();
    private static readonly PressLatch KeyLatch = new(InputState.KeyCount);
    private static readonly PressLatch MouseLatch = new(InputState.MouseButtonCount);
    private static readonly bool[] TakenPresses = new bool[InputState.KeyCount];

    public static Vector2 PointerPosition => _current.PointerPosition;
    public static Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;
    public static float Scroll => _current.Scroll;
    public static Vector2 ScreenSize => _current.ScreenSize;
    public static bool GamepadConnected => _current.GamepadConnected;

    /// <summary>While false, the pointer reaches no UI element (used while a transition or a blocker runs).</summary>
    public static bool PointerHitTestingEnabled { get; set; } = true;

    public static bool IsHeld(Key key) => _current.Keys[(int)key];
    public static bool WasPressed(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public static bool WasReleased(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>
    /// Whether the key went down this frame and no one took the press before: a shortcut takes the press it
    /// acts on, so the window that opens in its place in the same frame does not act on that press again.
    /// </summary>
    public static bool TakePress(Key key)
    {
        if (!WasPressed(key) || TakenPresses[(int)key]) return false;
        TakenPresses[(int)key] = true;
        return true;
    }

    public static bool IsHeld(MouseButton b) => _current.MouseButtons[(int)b];
    public static bool WasPressed(MouseButton b) => _current.MouseButtons[(int)b] && !_previous.MouseButtons[(int)b];
    public static bool WasReleased(MouseButton b) => !_current.MouseButtons[(int)b] && _previous.MouseButtons[(int)b];

    public static bool IsHeld(GamepadButton b) => _current.GamepadConnected && _current.GamepadButtons[(int)b];
    public static bool WasPressed(GamepadButton b) => IsHeld(b) && !_previous.GamepadButtons[(int)b];
    public static float Axis(GamepadAxis axis) => _current.GamepadConnected ? _current.GamepadAxes[(int)axis] : 0f;

    internal static void Poll(IInputSource source)
    {
        (_previous, _current) = (_current, _previous);
        _current.ClearPresses();
        Array.Clear(TakenPresses);
        source.Poll(_current);
        KeyLatch.Apply(_current.Keys, _current.KeyPresses, _previous.Keys);
        MouseLatch.Apply(_current.MouseButtons, _current.MousePresses, _previous.MouseButtons);
    }

    internal static void Reset()
    {
        _current = new InputState();
        _previous = new InputState();
        KeyLatch.Clear();
        Array.Clear(TakenPresses);
        MouseLatch.Clear();
        PointerHitTestingEnabled = true;
    }
}
