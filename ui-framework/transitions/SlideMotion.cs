using System.Numerics;
using Platform;
using Tweening;

namespace Orvane.UI;

/// <summary>
/// The geometry of a slide: the rectangle's resting place and the screen corners in its own space, from
/// which the place just beyond each edge follows. Without the UI canvas everything stays at zero.
/// </summary>
internal sealed class SlideMotion
{
    private Action<Vector2>? _setPosition;
    private Vector2 _measuredFor;

    public RectTransform? Rect { get; private set; }
    public bool IsReady => Rect != null;
    public Vector2 DefaultPosition { get; private set; }
    public Vector2 TopRightCoord { get; private set; }
    public Vector2 BottomLeftCoord { get; private set; }

    public void Init(Transform transform)
    {
        var rect = transform.SceneObject.GetComponent<RectTransform>() ?? transform.SceneObject.AddComponent<RectTransform>();
        Rect = rect;
        _setPosition = value => rect.AnchoredPosition = value;
        if (UICanvasRegistry.Canvas == null) return;
        DefaultPosition = rect.AnchoredPosition;
        MeasureCorners();
    }

    /// <summary>Cancels every tween on the rectangle's object, then slides it between its resting place and beyond an edge.</summary>
    public TweenHandle Play(int direction, bool invert, float duration, float delay, EaseType ease)
    {
        var rect = Rect!;
        Tween.Cancel(rect.SceneObject);
        // The window can be resized after start-up; the corners are measured again for the new size.
        if (_measuredFor != Vector2.Zero && _measuredFor != Screen.Size) MeasureCorners();
        var offScreen = OffScreen(direction);
        var from = invert ? DefaultPosition : offScreen;
        var to = invert ? offScreen : DefaultPosition;
        return Tween.Value(rect, from, to, duration, _setPosition!).SetDelay(delay).SetEase(ease).SetIgnoreTimeScale();
    }

    public void Cancel()
    {
        if (Rect != null && !Rect.SceneObject.IsDestroyed) Tween.Cancel(Rect.SceneObject);
    }

    /// <summary>The anchored position that puts the rectangle just beyond the given edge (0 left, 1 right, 2 top, 3 bottom).</summary>
    public Vector2 OffScreen(int direction)
    {
        var rect = Rect!;
        var size = rect.Rect.Size;
        var pivot = rect.Pivot;
        var negative = size * pivot - size;
        var positive = size * pivot;
        var current = rect.AnchoredPosition;
        return direction switch
        {
            0 => new Vector2(BottomLeftCoord.X + DefaultPosition.X + negative.X, current.Y),
            1 => new Vector2(TopRightCoord.X + DefaultPosition.X + positive.X, current.Y),
            2 => new Vector2(current.X, TopRightCoord.Y + DefaultPosition.Y + positive.Y),
            3 => new Vector2(current.X, BottomLeftCoord.Y + DefaultPosition.Y + negative.Y),
            _ => Vector2.Zero,
        };
    }

    // The corners are wanted relative to the resting place, wherever a running slide has the rectangle now.
    private void MeasureCorners()
    {
        var rect = Rect!;
        var offset = rect.AnchoredPosition - DefaultPosition;
        rect.ScreenPointToLocalPoint(new Vector2(Screen.Width, Screen.Height), out var topRight);
        rect.ScreenPointToLocalPoint(Vector2.Zero, out var bottomLeft);
        TopRightCoord = topRight + offset;
        BottomLeftCoord = bottomLeft + offset;
        _measuredFor = Screen.Size;
    }
}
