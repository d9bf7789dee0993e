using System.Numerics;

namespace Platform;

/// <summary>Everything an input source reports for one frame.</summary>
public sealed class InputState
{
    public const int KeyCount = 512;
    public const int MouseButtonCount = 3;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] MouseButtons = new bool[MouseButtonCount];

    /// <summary>Keys that went down at some moment since the last frame, also those already up again.</summary>
    public readonly bool[] KeyPresses = new bool[KeyCount];

    /// <summary>Mouse buttons that went down at some moment since the last frame, also those already up again.</summary>
    public readonly bool[] MousePresses = new bool[MouseButtonCount];

    public readonly bool[] GamepadButtons = new bool[14];
    public readonly float[] GamepadAxes = new float[6];
    public Vector2 PointerPosition;
    public float Scroll;
    public bool GamepadConnected;
    public Vector2 ScreenSize = new(1280, 720);

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtonCount);
        Array.Copy(KeyPresses, other.KeyPresses, KeyCount);
        Array.Copy(MousePresses, other.MousePresses, MouseButtonCount);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        Array.Copy(GamepadAxes, other.GamepadAxes, GamepadAxes.Length);
        other.PointerPosition = PointerPosition;
        other.Scroll = Scroll;
        other.GamepadConnected = GamepadConnected;
        other.ScreenSize = ScreenSize;
    }

    internal void ClearPresses()
    {
        Array.Clear(KeyPresses);
        Array.Clear(MousePresses);
    }
}

/// <summary>Fills the state of the coming frame: the window's devices, or a script in the headless host.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
