/*
 * Turns a scripted mouse wheel over the full map and checks the zoom after one notch, at both
 * limits and after going back to driving.
 */
using Platform;
using Velmora.Game.UI;
using Velmora.Map;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class PauseMapZoomTests
{
    private const string FullMap = DrivingHud.MapContent + "/Full Map/Picture";

    [Fact]
    public void The_wheel_over_the_full_map_zooms_in_step_by_step_and_never_past_the_whole_city_or_too_close()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var map = hud.Core.Get<DataMap>()!;
            hud.Click(DrivingHud.MapButton);
            var centre = UiDriver.Find(FullMap).GetComponent<RectTransform>()!.GetScreenRect().Center;
            // The picture's centre is a screen position, so it is converted before the scripted
            // pointer takes it.
            hud.Host.ScriptedInput.MovePointer(Screen.ToWindow(centre));

            float Scroll(float notches)
            {
                hud.Host.ScriptedInput.ScrollBy(notches);
                // A second of frames runs before the zoom is read, so the result is the settled
                // value.
                hud.Host.RunSeconds(1f);
                return map.Zoom;
            }

            // 4.2 is the zoom before the first notch, and a positive notch lowers it by one step.
            Assert.Equal(4.2f - MapWheelZoom.StepPerNotch, Scroll(1f), 0.01f);
            Assert.Equal(map.Zoom * DataMap.OrthographicSizePerZoom, map.Camera!.OrthographicSize, 1f);
            // Twenty notches either way overshoot the range, so the zoom must stop exactly at its
            // limit.
            Assert.Equal(MapWheelZoom.ClosestZoom, Scroll(20f), 0.01f);
            Assert.Equal(MapWheelZoom.WholeCityZoom, Scroll(-20f), 0.01f);

            hud.Click(DrivingHud.BackButton);
            Assert.Equal(MapAutoZoomSystem.MinZoom, map.Zoom, 0.01f);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
