/*
 * Provides the shared steps of the interface tests: start a headless host, build objects under a
 * canvas and send scripted pointer input. Tests make the host first, then the canvas, then the
 * elements, and run frames before pointing at anything that layout has to place. Input methods set
 * the scripted state and then run a frame so that the interface sees it.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.UI;

/// <summary>Builds small interfaces and drives the mouse over them the way a player does.</summary>
internal static class UiTestKit
{
    /// <summary>
    /// The screen size is set before the first frame, so that frame already runs with it. The
    /// caller owns the host and disposes it.
    /// </summary>
    public static HeadlessHost Host(int width = 1920, int height = 1080)
    {
        var host = new HeadlessHost();
        host.ScriptedInput.ScreenSize = new Vector2(width, height);
        host.RunFrames(1);
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Any component can be the parent, since only its transform is used. Anchors and pivot keep
    /// their defaults, so position is the offset from the parent's centre.
    /// </summary>
    public static RectTransform Rect(string name, Component parent, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Image(string name, Component parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(name, parent, position, size).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Button Button(string name, Component parent, Vector2 position, Vector2 size)
    {
        var image = Image(name, parent, position, size);
        image.Sprite = UiStyle.Button;
        image.Type = ImageType.Sliced;
        return image.AddComponent<Button>();
    }

    /// <summary>The window pixel over the centre of a rectangle.</summary>
    public static Vector2 WindowPointOf(RectTransform rect) => Screen.ToWindow(rect.GetScreenRect().Center);

    public static void MoveTo(HeadlessHost host, Vector2 windowPixel, int frames = 1)
    {
        host.ScriptedInput.MovePointer(windowPixel);
        host.RunFrames(frames);
    }

    /// <summary>
    /// The point is taken before any frame runs, so the rectangle must already be where layout puts
    /// it.
    /// </summary>
    public static void Click(HeadlessHost host, RectTransform rect) => Click(host, WindowPointOf(rect));

    public static void Click(HeadlessHost host, Vector2 windowPixel)
    {
        MoveTo(host, windowPixel);
        // Press and release each get a frame of their own, so a click takes three frames with the
        // move.
        host.ScriptedInput.Hold(MouseButton.Left);
        host.RunFrames(1);
        host.ScriptedInput.Release(MouseButton.Left);
        host.RunFrames(1);
    }

    /// <summary>Presses at one window pixel, moves in steps to another and lets go there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 8)
    {
        MoveTo(host, from);
        host.ScriptedInput.Hold(MouseButton.Left);
        host.RunFrames(1);
        // Counting from 1 to steps ends exactly on the target. The cast avoids integer division,
        // which would hold the pointer at the start until the last step. With 8 steps, a drag of
        // 250 moves 31.25 per frame.
        for (var i = 1; i <= steps; i++) MoveTo(host, Vector2.Lerp(from, to, i / (float)steps));
        host.ScriptedInput.Release(MouseButton.Left);
        host.RunFrames(1);
    }
}
