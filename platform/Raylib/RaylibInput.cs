/*
 * Copies raylib's current input into the caller's InputState, one Poll at a time. Held keys and
 * buttons, pointer, scroll and screen size are overwritten on each poll, while KeyPresses and
 * MousePresses are only set to true here, so resetting them falls to whoever owns the state. The
 * pad is read last and skipped when absent.
 */
using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Platform;

/// <summary>Reads the window's keyboard, mouse and first gamepad.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>
    /// Looked up once, at construction, and null for good if no window is current by then;
    /// MousePresses is then never set here.
    /// </summary>
    private readonly StickyMouseButtons? _stickyButtons = StickyMouseButtons.TryOpen();
    private readonly bool[] _buttonsDownAtLastPoll = new bool[InputState.MouseButtonCount];

    public void Poll(InputState state)
    {
        // The key's number serves both as raylib's key code and as the index into Keys, so the two
        // numberings must agree.
        foreach (var key in AllKeys)
            if (key != Key.None) state.Keys[(int)key] = Rl.IsKeyDown((Raylib_cs.KeyboardKey)(int)key);
        // Raylib samples key states once per frame, so a tap shorter than a frame shows only in its queue of presses.
        for (var code = (int)Rl.GetKeyPressed(); code != 0; code = (int)Rl.GetKeyPressed())
            if (code > 0 && code < InputState.KeyCount) state.KeyPresses[code] = true;
        for (var b = 0; b < state.MouseButtons.Length; b++)
        {
            var down = Rl.IsMouseButtonDown((Raylib_cs.MouseButton)b);
            state.MouseButtons[b] = down;
            // Asking clears the remembered click, so the sticky query comes before the last-poll
            // test and runs even while the button is held. A tap between polls gives down = false,
            // sticky = true, last = false: a press. After a hold, the poll that sees the release
            // still gets sticky = true, but last = true rejects it. With the tests swapped, that
            // leftover would count as a click one poll later.
            if (_stickyButtons != null && _stickyButtons.WasDownSinceLastCall(b) && !_buttonsDownAtLastPoll[b]) state.MousePresses[b] = true;
            _buttonsDownAtLastPoll[b] = down;
        }
        state.PointerPosition = Rl.GetMousePosition();
        state.Scroll = Rl.GetMouseWheelMove();
        state.ScreenSize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        state.GamepadConnected = Rl.IsGamepadAvailable(0);
        // Without a pad the button and axis arrays keep their earlier values, so they mean
        // something only while GamepadConnected is true.
        if (!state.GamepadConnected) return;
        // Raylib numbers pad buttons from 1 (the face buttons start at RightFaceDown = 7 in its own order).
        state.GamepadButtons[(int)GamepadButton.South] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceDown);
        state.GamepadButtons[(int)GamepadButton.East] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceRight);
        state.GamepadButtons[(int)GamepadButton.West] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceLeft);
        state.GamepadButtons[(int)GamepadButton.North] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceUp);
        // Trigger1 is the digital shoulder button; the analogue triggers are read as axes below.
        state.GamepadButtons[(int)GamepadButton.LeftShoulder] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftTrigger1);
        state.GamepadButtons[(int)GamepadButton.RightShoulder] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightTrigger1);
        state.GamepadButtons[(int)GamepadButton.Back] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.MiddleLeft);
        state.GamepadButtons[(int)GamepadButton.Start] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.MiddleRight);
        state.GamepadButtons[(int)GamepadButton.DPadUp] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftFaceUp);
        state.GamepadButtons[(int)GamepadButton.DPadRight] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftFaceRight);
        state.GamepadButtons[(int)GamepadButton.DPadDown] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftFaceDown);
        state.GamepadButtons[(int)GamepadButton.DPadLeft] = Rl.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftFaceLeft);
        // Axis values are passed on as raylib gives them, with no dead zone or rescaling here.
        state.GamepadAxes[(int)GamepadAxis.LeftX] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX);
        state.GamepadAxes[(int)GamepadAxis.LeftY] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY);
        state.GamepadAxes[(int)GamepadAxis.RightX] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX);
        state.GamepadAxes[(int)GamepadAxis.RightY] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY);
        state.GamepadAxes[(int)GamepadAxis.LeftTrigger] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger);
        state.GamepadAxes[(int)GamepadAxis.RightTrigger] = Rl.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger);
    }
}
