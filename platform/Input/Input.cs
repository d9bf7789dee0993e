using System.Numerics;

namespace Platform;

/// <summary>
/// This frame's keyboard, pointer and gamepad, with pressed/released edges against the last frame. A key or
/// button pressed and let go between two frames still reads as pressed this frame and released the next.
/// </summary>
public static class Input
{
    private static readonly HostLocal<InputFrames> State = new(static () => new InputFrames());

    public static Vector2 PointerPosition => State.Value.Current.PointerPosition;

    public static Vector2 PointerDelta
    {
        get
        {
            var s = State.Value;
            return s.Current.PointerPosition - s.Previous.PointerPosition;
        }
    }

    public static float Scroll => State.Value.Current.Scroll;
    public static Vector2 ScreenSize => State.Value.Current.ScreenSize;
    public static bool GamepadConnected => State.Value.Current.GamepadConnected;

    /// <summary>While false, the pointer reaches no UI element (used while a transition or a blocker runs).</summary>
    public static bool PointerHitTestingEnabled { get => State.Value.PointerHitTestingEnabled; set => State.Value.PointerHitTestingEnabled = value; }

    public static bool IsHeld(Key key) => State.Value.Current.Keys[(int)key];

    public static bool WasPressed(Key key)
    {
        var s = State.Value;
        return s.Current.Keys[(int)key] && !s.Previous.Keys[(int)key];
    }

    public static bool WasReleased(Key key)
    {
        var s = State.Value;
        return !s.Current.Keys[(int)key] && s.Previous.Keys[(int)key];
    }

    /// <summary>
    /// Whether the key went down this frame and no one took the press before: a shortcut takes the press it
    /// acts on, so the window that opens in its place in the same frame does not act on that press again.
    /// </summary>
    public static bool TakePress(Key key)
    {
        var taken = State.Value.TakenPresses;
        if (!WasPressed(key) || taken[(int)key]) return false;
        taken[(int)key] = true;
        return true;
    }

    public static bool IsHeld(MouseButton b) => State.Value.Current.MouseButtons[(int)b];

    public static bool WasPressed(MouseButton b)
    {
        var s = State.Value;
        return s.Current.MouseButtons[(int)b] && !s.Previous.MouseButtons[(int)b];
    }

    public static bool WasReleased(MouseButton b)
    {
        var s = State.Value;
        return !s.Current.MouseButtons[(int)b] && s.Previous.MouseButtons[(int)b];
    }

    public static bool IsHeld(GamepadButton b)
    {
        var current = State.Value.Current;
        return current.GamepadConnected && current.GamepadButtons[(int)b];
    }

    public static bool WasPressed(GamepadButton b) => IsHeld(b) && !State.Value.Previous.GamepadButtons[(int)b];

    public static float Axis(GamepadAxis axis)
    {
        var current = State.Value.Current;
        return current.GamepadConnected ? current.GamepadAxes[(int)axis] : 0f;
    }

    internal static void Poll(IInputSource source)
    {
        var s = State.Value;
        (s.Previous, s.Current) = (s.Current, s.Previous);
        s.Current.ClearPresses();
        Array.Clear(s.TakenPresses);
        source.Poll(s.Current);
        s.KeyLatch.Apply(s.Current.Keys, s.Current.KeyPresses, s.Previous.Keys);
        s.MouseLatch.Apply(s.Current.MouseButtons, s.Current.MousePresses, s.Previous.MouseButtons);
    }

    internal static void Reset() => State.Reset();

    private sealed class InputFrames
    {
        public InputState Current = new();
        public InputState Previous = new();
        public readonly PressLatch KeyLatch = new(InputState.KeyCount);
        public readonly PressLatch MouseLatch = new(InputState.MouseButtonCount);
        public readonly bool[] TakenPresses = new bool[InputState.KeyCount];
        public bool PointerHitTestingEnabled = true;
    }
}
