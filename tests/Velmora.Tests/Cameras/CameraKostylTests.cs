/*
 * Drives a scripted mouse across a transparent image that carries a CameraKostyl and checks the
 * global drag events that come back. DragLog listens for all four event types, keeping start, stop
 * and allow as ordered text and adding up the drag deltas. Each pointer change is followed by one
 * frame, so hover, press, movement and release reach the surface as separate steps.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cameras;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cameras;

public sealed class CameraKostylTests
{
    private sealed class DragLog : IListen<CameraDragStartEvent>, IListen<CameraDragStopEvent>, IListen<CameraDragEvent>, IListen<CameraDragSetAllowEvent>
    {
        public readonly List<string> Heard = new();
        public Vector2 Moved;

        public void handleCallback(CameraDragStartEvent e) => Heard.Add("start");
        public void handleCallback(CameraDragStopEvent e) => Heard.Add("stop");
        public void handleCallback(CameraDragSetAllowEvent e) => Heard.Add("allow " + e.Value);
        /// <summary>
        /// Deltas are summed, so the result does not depend on how many drag events the ten moves
        /// produce.
        /// </summary>
        public void handleCallback(CameraDragEvent e) => Moved += e.Delta;
    }

    [Theory]
    [InlineData(100f, 0f, 10f, 0f)]
    [InlineData(0f, 100f, 0f, -0.1f)]
    public void A_drag_on_the_surface_sends_scaled_steps_between_start_and_stop(float right, float up, float x, float y)
    {
        using var world = new GameWorld();
        world.Host.ScriptedInput.ScreenSize = new Vector2(1920, 1080);
        world.StartScene([]);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var surface = new SceneObject("DragSurface", canvas.Transform).AddComponent<RectTransform>();
        surface.StretchToParent();
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.AddComponent<CameraKostyl>();
        var log = new DragLog();
        log.ListenGlobalEvent<CameraDragStartEvent>();
        log.ListenGlobalEvent<CameraDragStopEvent>();
        log.ListenGlobalEvent<CameraDragEvent>();
        log.ListenGlobalEvent<CameraDragSetAllowEvent>();
        var input = world.Host.ScriptedInput;
        var from = new Vector2(900, 500);

        input.MovePointer(from);
        world.Host.RunFrames(1);
        input.Hold(MouseButton.Left);
        world.Host.RunFrames(1);
        // With right = 100 the pointer goes through x = 910, 920 and so on to 1000.
        for (var i = 1; i <= 10; i++)
        {
            // Window pixels grow downwards, so "up" is a smaller y.
            input.MovePointer(from + new Vector2(right, -up) * (i / 10f));
            world.Host.RunFrames(1);
        }
        input.Release(MouseButton.Left);
        world.Host.RunFrames(1);

        Assert.Equal(["allow True", "start", "allow False", "stop"], log.Heard);
        Assert.Equal(x, log.Moved.X, 3);
        // At this screen size 100 pixels sideways add up to 10, but 100 pixels upwards only to
        // -0.1, hence the extra decimal.
        Assert.Equal(y, log.Moved.Y, 4);
    }
}
