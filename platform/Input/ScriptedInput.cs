using System.Numerics;

namespace Platform;

/// <summary>
/// Input for the headless host: tests hold keys and move the pointer like a player would. As with real
/// devices, a key or button held and released again before the next frame still counts as one press.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputState _held = new();
    private float _scroll;

    public Vector2 ScreenSize { get => _held.ScreenSize; set => _held.ScreenSize = value; }

    public void Hold(Key key)
    {
        if (!_held.Keys[(int)key]) _held.KeyPresses[(int)key] = true;
        _held.Keys[(int)key] = true;
    }

    public void Release(Key key) => _held.Keys[(int)key] = false;

    /// <summary>Presses and lets go of the key before the next frame, the quickest tap a player can make.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Release(key);
    }

    public void Hold(MouseButton button)
    {
        if (!_held.MouseButtons[(int)button]) _held.MousePresses[(int)button] = true;
        _held.MouseButtons[(int)button] = true;
    }

    public void Release(MouseButton button) => _held.MouseButtons[(int)button] = false;

    /// <summary>Presses and lets go of the button before the next frame, the quickest click a player can make.</summary>
    public void Tap(MouseButton button)
    {
        Hold(button);
        Release(button);
    }

    public void MovePointer(Vector2 position) => _held.PointerPosition = position;
    public void ScrollBy(float amount) => _scroll += amount;

    public void SetGamepad(bool connected) => _held.GamepadConnected = connected;
    public void Hold(GamepadButton button) => _held.GamepadButtons[(int)button] = true;
    public void Release(GamepadButton button) => _held.GamepadButtons[(int)button] = false;
    public void SetAxis(GamepadAxis axis, float value) => _held.GamepadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void ReleaseAll()
    {
        Array.Clear(_held.Keys);
        Array.Clear(_held.MouseButtons);
        Array.Clear(_held.GamepadButtons);
        Array.Clear(_held.GamepadAxes);
    }

    public void Poll(InputState state)
    {
        _held.CopyTo(state);
        _held.ClearPresses();
        state.Scroll = _scroll;
        _scroll = 0;
    }
}
