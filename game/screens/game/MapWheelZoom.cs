using Orvane;
using Platform;
using Velmora.Map;

namespace Velmora.Game.UI;

/// <summary>
/// The mouse wheel over the full map zooms it in towards the middle of the city and back out to the
/// whole city, a step per notch. Each step is instant: game time stands still while the map is open,
/// and an eased zoom runs on game time.
/// </summary>
public sealed class MapWheelZoom : Component, IScrollHandler
{
    public const float ClosestZoom = 1.6f;
    public const float WholeCityZoom = 4.2f;
    public const float StepPerNotch = 0.4f;

    public void OnScroll(PointerEventData eventData)
    {
        var map = Core.Instance?.Get<DataMap>();
        if (map == null || !map.IsFullScreen || eventData.ScrollDelta.Y == 0f) return;
        // Wheel up (away from the player) brings the city closer.
        var zoom = Math.Clamp(map.Zoom - eventData.ScrollDelta.Y * StepPerNotch, ClosestZoom, WholeCityZoom);
        if (zoom != map.Zoom) this.SendGlobalEvent(new MapZoomSetEvent(zoom, true));
    }
}
