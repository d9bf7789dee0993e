/*
 * Asks for a map zoom, either applied at once or eased.
 */
namespace Velmora.Map;

public struct MapZoomSetEvent
{
    public float Value;
    public bool IsInstantly;

    public MapZoomSetEvent(float value, bool isInstantly)
    {
        Value = value;
        IsInstantly = isInstantly;
    }
}
