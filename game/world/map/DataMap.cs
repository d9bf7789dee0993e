using Orvane;
using Platform;

namespace Velmora.Map;

/// <summary>The map of the game scene: its top-down camera, its zoom and how it follows the player's car.</summary>
public sealed class DataMap : DataComponent<DataMap>
{
    /// <summary>The camera's orthographic size at zoom 1.</summary>
    public const float OrthographicSizePerZoom = 625f;

    public bool IsFullScreen;
    public Camera? Camera;
    public float Zoom = 1f;
    public bool IsAutoZoomDisabled;
    public bool IsRotateWithPlayer = true;
    public RawImage? Minimap;
}
