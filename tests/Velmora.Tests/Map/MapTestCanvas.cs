using System.Numerics;
using Platform;
using Velmora.Map;

namespace Velmora.Tests.Map;

/// <summary>
/// A stand-in for the driving window's minimap and the pause window's map: the map's picture in a framed
/// square in the lower-left corner (an image handed to the map, as the driving window does), or over the
/// whole screen (the square cropped to the screen's shape).
/// </summary>
internal sealed class MapTestCanvas
{
    private const float MinimapSide = 400f;
    private const float Margin = 48f;
    private const float Frame = 10f;

    private readonly RectTransform _minimapFrame;
    private readonly RawImage _minimap;
    private readonly RawImage _fullMap;

    private MapTestCanvas(RectTransform minimapFrame, RawImage minimap, RawImage fullMap)
    {
        _minimapFrame = minimapFrame;
        _minimap = minimap;
        _fullMap = fullMap;
    }

    public static MapTestCanvas Create(DataMap map)
    {
        var canvas = new SceneObject("Map test canvas").AddComponent<Canvas>();
        var full = UiControls.CreateRect("Full map", canvas.Transform, Vector2.Zero).AddComponent<RawImage>();
        full.Texture = map.Camera!.TargetTexture;
        full.RectTransform.StretchToParent();
        full.SceneObject.SetActive(false);

        var frame = UiControls.CreatePanel(canvas.Transform, new Vector2(MinimapSide + 2f * Frame), "Minimap frame").RectTransform;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.Zero;
        frame.AnchoredPosition = new Vector2(Margin - Frame);
        var minimap = UiControls.CreateRect("Minimap", frame.Transform, new Vector2(MinimapSide)).AddComponent<RawImage>();
        map.Minimap = minimap;
        return new MapTestCanvas(frame, minimap, full);
    }

    /// <summary>The middle of the minimap in pixels from the top-left of the window.</summary>
    public Vector2 MinimapCentre() => TopDown(_minimap.RectTransform.GetScreenRect().Center);

    public void ShowFullMap()
    {
        _minimapFrame.SceneObject.SetActive(false);
        _fullMap.SceneObject.SetActive(true);
        var screen = _fullMap.RectTransform.GetScreenRect();
        // The square picture, cut to the screen's shape around its middle.
        var share = screen.Height / screen.Width;
        _fullMap.UvRect = new Rect(0f, (1f - share) / 2f, 1f, share);
    }

    /// <summary>Where a point of the map's picture (fractions from its top-left) shows on the full map, in pixels from the top-left.</summary>
    public Vector2 FullMapPoint(Vector3 viewport)
    {
        var screen = _fullMap.RectTransform.GetScreenRect();
        var uv = _fullMap.UvRect;
        return new Vector2((viewport.X - uv.X) / uv.Width * screen.Width, (viewport.Y - uv.Y) / uv.Height * screen.Height);
    }

    private static Vector2 TopDown(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);
}
