/*
 * Counts how often MapRenderPacer leaves the map camera enabled, which is what decides whether a
 * frame draws the map. DrawnFrames applies a change before each frame and counts the enabled ones,
 * for a still, a moving and a zooming camera in turn on the same host.
 */
using System.Numerics;
using Platform;
using Velmora.Scenes.Game.Map;

namespace Velmora.Tests.Map;

public sealed class MapRenderPacerTests
{
    [Fact]
    public void The_map_draws_every_third_frame_while_its_view_moves_and_seldom_while_it_stands_still()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Map camera");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<MapRenderPacer>();

        var still = DrawnFrames(host, camera, 48, _ => { });
        var moving = DrawnFrames(host, camera, 48, frame => obj.Transform.Position = new Vector3(frame, 1000f, 0f));
        var zooming = DrawnFrames(host, camera, 48, frame => camera.OrthographicSize = 500f + frame);

        Assert.Equal(48 / MapRenderPacer.StillInterval, still);
        Assert.Equal(48 / MapRenderPacer.MovingInterval, moving);
        Assert.Equal(48 / MapRenderPacer.MovingInterval, zooming);
    }

    private static int DrawnFrames(HeadlessHost host, Camera camera, int frames, Action<int> change)
    {
        // Runs one full still interval first, so that movement from the previous measurement no
        // longer counts as a change.
        host.RunFrames(MapRenderPacer.StillInterval);
        var drawn = 0;
        for (var i = 0; i < frames; i++)
        {
            change(i);
            host.RunFrames(1);
            if (camera.Enabled) drawn++;
        }
        return drawn;
    }
}
