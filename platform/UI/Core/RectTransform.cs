using System.Numerics;

namespace Platform;

/// <summary>
/// Places a user-interface object inside its parent's rectangle: anchors (fractions of the parent
/// rectangle), a pivot (fraction of its own), the pivot's offset from the anchors and the size beyond
/// the anchors. Scale and rotation come from the object's <see cref="Transform"/>, so tweens on it work.
/// World space of a canvas is screen points (pixels from the bottom-left corner, y up).
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    /// <summary>The size the last layout check saw, to notice resizes.</summary>
    internal Vector2 LastSize = new(float.NaN, float.NaN);

    public Vector2 AnchorMin { get => _anchorMin; set => SetShape(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetShape(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => SetShape(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetShape(ref _sizeDelta, value); }

    /// <summary>Where the pivot sits relative to the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            _anchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot, in canvas units.</summary>
    public Rect Rect => ComputeRect(ParentRect(), out _);

    /// <summary>The parent's rectangle transform, or null at a canvas root or outside any canvas.</summary>
    public RectTransform? Parent => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect().Size;
        var delta = _sizeDelta;
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        Set(ref delta, i, size - Get(anchorSpan, i));
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> units in, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        var sizeDelta = _sizeDelta;
        var position = _anchoredPosition;
        Set(ref min, axis, anchor);
        Set(ref max, axis, anchor);
        Set(ref sizeDelta, axis, size);
        var pivot = Get(_pivot, axis);
        Set(ref position, axis, end ? -inset - size * (1f - pivot) : inset + size * pivot);
        _anchorMin = min;
        _anchorMax = max;
        _anchoredPosition = position;
        _sizeDelta = sizeDelta;
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>The four corners in screen points: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var matrix = LocalToScreenMatrix();
        var r = ComputeRect(ParentRect(), out _);
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), matrix);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), matrix);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), matrix);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), matrix);
    }

    /// <summary>The smallest screen-aligned rectangle around the four world corners.</summary>
    public Rect GetScreenRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        return Bounds(c);
    }

    /// <summary>The rectangle in canvas units, measured from the canvas's lower-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            var canvas = Canvas?.RootCanvas;
            var screen = GetScreenRect();
            var scale = canvas?.ScaleFactor ?? 1f;
            return new Rect(screen.X / scale, screen.Y / scale, screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>A screen point in this rectangle's own space (relative to the pivot); false if it cannot be mapped.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(LocalToScreenMatrix(), out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>A point of this rectangle's own space in screen points.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreenMatrix());

    public bool Contains(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && ComputeRect(ParentRect(), out _).Contains(local);

    /// <summary>Own space to screen points, with the placement of this object and its parents brought up to date first.</summary>
    public Matrix4x4 LocalToScreenMatrix()
    {
        SyncPlacementUpwards();
        return Transform.LocalToWorldMatrix;
    }

    /// <summary>The rectangle for a given parent rectangle, and where its pivot lands in the parent's space.</summary>
    internal Rect ComputeRect(Rect parentRect, out Vector2 localPosition)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas)
        {
            localPosition = default;
            var size = canvas.Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
        var anchorMin = parentRect.PointAt(_anchorMin);
        var anchorMax = parentRect.PointAt(_anchorMax);
        var rectSize = anchorMax - anchorMin + _sizeDelta;
        localPosition = anchorMin + (anchorMax - anchorMin) * _pivot + _anchoredPosition;
        return new Rect(-_pivot.X * rectSize.X, -_pivot.Y * rectSize.Y, rectSize.X, rectSize.Y);
    }

    /// <summary>Writes the computed pivot position into the transform, only when it moved.</summary>
    internal void ApplyLocalPosition(Vector2 localPosition)
    {
        var current = Transform.LocalPosition;
        if (current.X != localPosition.X || current.Y != localPosition.Y)
            Transform.LocalPosition = new Vector3(localPosition, current.Z);
    }

    internal Rect ParentRect()
    {
        var parent = Parent;
        return parent == null ? default : parent.ComputeRect(parent.ParentRect(), out _);
    }

    internal static Rect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return Rect.MinMax(min, max);
    }

    protected internal override void WhenEnabled() => LayoutRebuilder.MarkParentLayoutForRebuild(this);

    protected internal override void WhenDisabled() => LayoutRebuilder.MarkParentLayoutForRebuild(this);

    private void SyncPlacementUpwards()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas)
        {
            canvas.SyncRoot();
            return;
        }
        var parent = Parent;
        parent?.SyncPlacementUpwards();
        ComputeRect(parent == null ? default : parent.ComputeRect(parent.ParentRect(), out _), out var localPosition);
        ApplyLocalPosition(localPosition);
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
