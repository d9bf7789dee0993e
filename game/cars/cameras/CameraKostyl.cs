using System.Numerics;
using Orvane;
using Platform;

namespace Velmora.Cameras;

/// <summary>
/// The garage's drag surface over the 3D view: pressing, dragging and releasing on it become the
/// camera-drag events that orbit the preview camera.
/// </summary>
public sealed class CameraKostyl : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float sensitivity = 0.1f;

    public void OnPointerDown(PointerEventData eventData)
    {
        this.SendGlobalEvent(new CameraDragSetAllowEvent(true));
        this.SendGlobalEvent(new CameraDragStartEvent());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        this.SendGlobalEvent(new CameraDragSetAllowEvent(false));
        this.SendGlobalEvent(new CameraDragStopEvent());
    }

    public void OnDrag(PointerEventData eventData) => this.SendGlobalEvent(new CameraDragEvent(DeltaFor(eventData.Delta)));

    /// <summary>Horizontal drag turns the orbit directly; vertical drag is damped to the vertical axis's small range.</summary>
    public Vector2 DeltaFor(Vector2 pointerDelta) => new(pointerDelta.X * sensitivity, pointerDelta.Y * sensitivity * -0.01f);
}
