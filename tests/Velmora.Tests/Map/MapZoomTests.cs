using System.Numerics;
using Orvane;
using Velmora.Game;
using Velmora.Map;

namespace Velmora.Tests.Map;

public sealed class MapZoomTests
{
    /// <summary>
    /// Up to 20 the zoom stays at 0.8, size 500. From 21 the rows fit 0.8 + speed / 150, so the
    /// view jumps there: 21 gives 0.94 * 625 = 587.5 and 90 gives 1.4 * 625 = 875. At 180 the zoom
    /// reaches its cap of 2, size 1250, and 200 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f)]
    [InlineData(20f, 500f)]
    [InlineData(21f, 587.5f)]
    [InlineData(90f, 875f)]
    [InlineData(180f, 1250f)]
    [InlineData(200f, 1250f)]
    public void The_faster_the_car_goes_the_more_of_the_city_the_minimap_shows(float speed, float orthographicSize)
    {
        using var map = MapWorld.Start();
        map.SpawnCar(Vector3.Zero, 0f);
        map.Controller.CurrentSpeed = speed;

        map.World.Host.RunFrames(2);

        Assert.Equal(orthographicSize, map.Camera.OrthographicSize, 0.01f);
        Assert.Equal(orthographicSize / DataMap.OrthographicSizePerZoom, map.Map.Zoom, 1e-5f);
    }

    [Fact]
    public void Before_the_car_exists_the_minimap_shows_its_closest_view()
    {
        using var map = MapWorld.Start();
        map.World.Host.RunFrames(2);

        Assert.Equal(500f, map.Camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void Pausing_stops_the_auto_zoom_and_driving_again_restarts_it()
    {
        using var map = MapWorld.Start();
        map.SpawnCar(Vector3.Zero, 0f);
        map.Controller.CurrentSpeed = 90f;
        map.World.Host.RunFrames(2);

        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(4f, true));
        // The speed changes during the pause, so a speed-based zoom still at work would pull the
        // size from 4 * 625 = 2500 down to 1250 within these frames.
        map.Controller.CurrentSpeed = 200f;
        map.World.Host.RunFrames(10);
        Assert.True(map.Map.IsAutoZoomDisabled);
        Assert.Equal(2500f, map.Camera.OrthographicSize, 0.01f);

        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        map.World.Host.RunFrames(2);
        Assert.False(map.Map.IsAutoZoomDisabled);
        // 1250 belongs to the new speed of 200; the 90 from before the pause would give 875.
        Assert.Equal(1250f, map.Camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void A_zoom_set_instantly_shows_at_once_and_one_set_smoothly_eases_out_over_0_8_seconds()
    {
        using var map = MapWorld.Start();
        // Out of the driving state, so the speed-based zoom keeps still.
        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));

        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(2f, true));
        // No frame has run since the event, so an instant zoom has to reach the camera while the
        // event is handled.
        Assert.Equal(1250f, map.Camera.OrthographicSize, 0.01f);
        Assert.Equal(2f, map.Map.Zoom);

        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(4.2f, false));
        // A smooth zoom sets Map.Zoom to its target at once, and only the camera's size lags
        // behind.
        Assert.Equal(4.2f, map.Map.Zoom);
        Assert.Equal(1250f, map.Camera.OrthographicSize, 0.01f);
        map.World.Host.RunSeconds(0.2f);
        // The way to go is 4.2 * 625 - 1250 = 1375, so the lower bound after 0.2 seconds is 1250 +
        // 962.5 = 2212.5.
        var early = map.Camera.OrthographicSize;
        // Ease-out: most of the way after a quarter of the time, but not there yet.
        Assert.InRange(early, 1250f + 0.7f * 1375f, 2600f);
        map.World.Host.RunSeconds(0.4f);
        Assert.InRange(map.Camera.OrthographicSize, early, 2625f);
        // Brings the total to 0.85 seconds, just past the 0.8 the easing takes, so the size must
        // now be exactly the target.
        map.World.Host.RunSeconds(0.25f);
        Assert.Equal(2625f, map.Camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void Driving_on_after_the_full_map_shows_the_speed_zoom_at_once()
    {
        using var map = MapWorld.Start();
        map.SpawnCar(Vector3.Zero, 0f);
        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(4f, true));
        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(4.2f, false));
        map.World.Host.RunSeconds(0.3f);

        // Leaving the pause eases back to the zoom from before, and driving starts again.
        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(1f, false));
        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        map.World.Host.RunFrames(1);

        // The car stands still, so the speed zoom gives 500. An easing left running would still be
        // on its way to 1 * 625 and overwrite it.
        Assert.Equal(500f, map.Camera.OrthographicSize, 0.01f);
    }

    [Fact]
    public void A_new_smooth_zoom_replaces_the_one_still_easing()
    {
        using var map = MapWorld.Start();
        map.World.Core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(4.2f, false));
        map.World.Host.RunSeconds(0.1f);

        map.World.Core.SendGlobalEvent(new MapZoomSetEvent(1f, false));
        var sizes = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            map.World.Host.RunFrames(1);
            sizes.Add(map.Camera.OrthographicSize);
        }

        // The last size is the second target, 1 * 625. The sizes may never rise on the way, as
        // they would if the first easing, towards 2625, were still writing to the camera.
        Assert.Equal(625f, sizes[^1], 0.01f);
        for (var i = 1; i < sizes.Count; i++) Assert.True(sizes[i] <= sizes[i - 1], $"the map zoomed back out at step {i}");
    }
}
