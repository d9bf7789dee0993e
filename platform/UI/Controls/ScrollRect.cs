using System.Numerics;

namespace Platform;

/// <summary>
/// Scrolls its content inside the viewport with the mouse wheel and by dragging, with inertia after
/// a drag, and keeps the content from leaving the viewport. Put a <see cref="RectMask2D"/> on the
/// viewport to clip what is scrolled out of view.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _previousPosition;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? RectTransformLookup.RectOf(this);

    /// <summary>0 at the bottom of the content, 1 at its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left of the content, 1 at its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the content stays under the pointer from the first pixel.
        if (Content == null || !ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, out _dragStartPointer)) return;
        _dragStartContent = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var pointer)) return;
        var delta = pointer - _dragStartPointer;
        MoveContentTo(_dragStartContent + Mask(delta));
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // A vertical-only list scrolls with the wheel; a horizontal-only one turns the wheel sideways.
        if (Horizontal && !Vertical) delta = new Vector2(-delta.Y, 0);
        Velocity = Vector2.Zero;
        MoveContentTo(Content.AnchoredPosition + Mask(delta) * ScrollSensitivity);
    }

    protected internal override void WhenCreated()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
    }

    protected internal override void WhenLateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (dt > 0f) Velocity = Vector2.Lerp(Velocity, (position - _previousPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia) Velocity = Vector2.Zero;
            else
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
                MoveContentTo(position + Velocity * dt);
            }
        }
        else MoveContentTo(position);
        _previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>Moves the content, held inside the viewport; hitting an edge stops the coasting on that axis.</summary>
    private void MoveContentTo(Vector2 position)
    {
        var content = Content!;
        var old = content.AnchoredPosition;
        content.AnchoredPosition = position;
        var offset = ClampOffset();
        if (offset.X != 0) Velocity = Velocity with { X = 0 };
        if (offset.Y != 0) Velocity = Velocity with { Y = 0 };
        content.AnchoredPosition = position + offset;
        if (content.AnchoredPosition != old) OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>How far the content must move to stay within the viewport.</summary>
    private Vector2 ClampOffset()
    {
        ContentBounds(out var min, out var max, out var viewMin, out var viewMax);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            float viewLo = axis == 0 ? viewMin.X : viewMin.Y, viewHi = axis == 0 ? viewMax.X : viewMax.Y;
            var o = 0f;
            // Content shorter than the view clings to its start edge: the left, or the top.
            if (hi - lo <= viewHi - viewLo) o = axis == 0 ? viewLo - lo : viewHi - hi;
            else if (lo > viewLo) o = viewLo - lo;
            else if (hi < viewHi) o = viewHi - hi;
            if (axis == 0) offset.X = o;
            else offset.Y = o;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (Content == null) return 0f;
        ContentBounds(out var min, out var max, out var viewMin, out var viewMax);
        float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
        float viewLo = axis == 0 ? viewMin.X : viewMin.Y, viewHi = axis == 0 ? viewMax.X : viewMax.Y;
        var range = hi - lo - (viewHi - viewLo);
        if (range <= 0f) return axis == 0 ? 0f : 1f;
        return Math.Clamp((viewLo - lo) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        ContentBounds(out var min, out var max, out var viewMin, out var viewMax);
        float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
        float viewLo = axis == 0 ? viewMin.X : viewMin.Y, viewHi = axis == 0 ? viewMax.X : viewMax.Y;
        var range = hi - lo - (viewHi - viewLo);
        if (range <= 0f) return;
        var shift = viewLo - range * Math.Clamp(value, 0f, 1f) - lo;
        var position = Content.AnchoredPosition;
        MoveContentTo(axis == 0 ? position with { X = position.X + shift } : position with { Y = position.Y + shift });
    }

    private void ContentBounds(out Vector2 min, out Vector2 max, out Vector2 viewMin, out Vector2 viewMax)
    {
        var view = ViewRect;
        var viewRect = view.Rect;
        viewMin = viewRect.Min;
        viewMax = viewRect.Max;
        var content = Content!;
        // The content's rectangle in the viewport's space (the content is expected to be the viewport's child).
        var parentRect = content.Parent == view ? viewRect : content.ParentRect();
        var rect = content.ComputeRect(parentRect, out var localPosition);
        min = rect.Min + localPosition;
        max = rect.Max + localPosition;
    }
}
