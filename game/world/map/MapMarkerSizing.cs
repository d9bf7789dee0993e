using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Map;

/// <summary>
/// Keeps a map marker the same size on screen at every zoom: its world size follows the camera's
/// orthographic size, as a share of the picture's side that suits the minimap or the full map.
/// </summary>
public static class MapMarkerSizing
{
    /// <summary>Share of the minimap's side a marker spans: big enough to find at a glance in the small corner map.</summary>
    public const float MinimapShare = 0.13f;

    /// <summary>Share of the full map's side: the full map's picture is larger, so a smaller share gives a similar size.</summary>
    public const float FullMapShare = 0.075f;

    /// <summary>How far the target ring swells and shrinks around its size.</summary>
    public const float PulseDepth = 0.12f;

    public const float PulsePeriodSeconds = 1.4f;

    /// <summary>The share of the picture's side a marker spans on the map shown now.</summary>
    public static float Share(DataMap map) => map.IsFullScreen ? FullMapShare : MinimapShare;

    /// <summary>The scale that makes a sprite of <paramref name="spriteSide"/> span <paramref name="share"/> of the camera's view.</summary>
    public static float ScaleFor(float orthographicSize, float spriteSide, float share) =>
        share * 2f * orthographicSize / MathF.Max(spriteSide, 1e-4f);

    /// <summary>The target ring's breathing, on real time so it goes on while the game is paused.</summary>
    public static float Pulse(double seconds) => 1f + PulseDepth * MathF.Sin((float)(seconds * Math.Tau / PulsePeriodSeconds));

    /// <summary>Sizes one marker for the map shown now; <paramref name="pulse"/> is 1 for a marker that does not breathe.</summary>
    public static void Apply(MinimapMarkerWidget marker, DataMap map, float pulse)
    {
        var camera = map.Camera;
        if (camera == null || marker.Renderer == null) return;
        var scale = ScaleFor(camera.OrthographicSize, marker.Renderer.Size.X, Share(map)) * pulse;
        marker.Transform.LocalScale = new Vector3(scale);
    }
}
