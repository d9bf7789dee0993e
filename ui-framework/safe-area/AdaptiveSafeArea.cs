/*
 * Turns the screen's safe area into anchor fractions on the first frame, and again when a
 * dimension change finds an area other than the last one applied.
 */
using System.Numerics;
using Platform;

namespace Orvane.UI;

/// <summary>Keeps its rectangle's anchors on the part of the screen no hardware covers.</summary>
public sealed class AdaptiveSafeArea : Component, IRectTransformDimensionsChangeHandler
{
    private RectTransform? _rect;
    private Canvas? _canvas;
    private Rect _applied;

    public void OnRectTransformDimensionsChange()
    {
        if (_rect == null || _canvas == null || Screen.SafeArea == _applied) return;
        Apply();
    }

    protected override void WhenFirstFrame()
    {
        _rect = GetComponent<RectTransform>();
        _canvas = SceneObject.GetComponentInParent<Canvas>();
        if (_rect != null) Apply();
    }

    private void Apply()
    {
        var safe = Screen.SafeArea;
        // Stored before the anchors move, so a dimension change they raise finds the area already
        // applied and stops.
        _applied = safe;
        // At least 1, so a zero screen size cannot divide by zero.
        var width = MathF.Max(1, Screen.Width);
        var height = MathF.Max(1, Screen.Height);
        _rect!.AnchorMin = new Vector2(safe.X / width, safe.Y / height);
        _rect.AnchorMax = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
    }
}
