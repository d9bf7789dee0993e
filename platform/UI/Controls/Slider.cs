/*
 * Turns pointer presses and drags into a value and shows that value by moving anchors. A pointer
 * position becomes a fraction of the track in FollowPointer, then a number in NormalizedValue, and
 * ends in Set, which limits it, stores it, redraws and raises OnValueChanged. Property setters for
 * the range take the same route through Refresh, while those for direction and rectangles only
 * redraw.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill
/// rectangle is stretched up to the value and the handle anchored at it (both inside their parents).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;
    /// <summary>
    /// Distance from the handle's centre to the pointer at the press, along the slider's axis. It
    /// stays fixed for the whole drag, and is zero when the press missed the handle.
    /// </summary>
    private float _handleOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _minValue; set { _minValue = value; Refresh(); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Refresh(); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Refresh(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        // A range narrower than 1e-6 gives 0 instead of dividing by almost nothing. A reversed
        // range still works: minimum 10, maximum 0 and value 7 give -3 / -10 = 0.3.
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _handleOffset = 0f;
        // Pressing the handle itself keeps it under the pointer instead of jumping its centre there.
        if (_handleRect != null && _handleRect.Contains(eventData.Position) && _handleRect.ScreenPointToLocalPoint(eventData.Position, out var local))
            _handleOffset = Axis == 0 ? local.X - _handleRect.Rect.Center.X : local.Y - _handleRect.Rect.Center.Y;
        FollowPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateVisuals();
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(Vector2 screenPoint)
    {
        // The handle's parent comes first because the handle's anchors are fractions of that
        // rectangle, so the measured and drawn positions agree.
        var track = _handleRect?.Parent ?? _fillRect?.Parent ?? RectTransform;
        if (!track.ScreenPointToLocalPoint(screenPoint, out var local)) return;
        var rect = track.Rect;
        // With a left edge at -200, width 400, pointer at 110 and offset 10, this gives (110 - 10
        // + 200) / 400 = 0.75.
        var along = Axis == 0 ? (local.X - _handleOffset - rect.X) / rect.Width : (local.Y - _handleOffset - rect.Y) / rect.Height;
        // A track of zero length can give 0 / 0, and NaN would pass through the clamp into the
        // value.
        if (float.IsNaN(along)) return;
        NormalizedValue = Reversed ? 1f - along : along;
    }

    /// <summary>After the range changed: the value is held inside it and the fill shows the new fraction.</summary>
    private void Refresh()
    {
        Set(_value, notify: true);
        // Set returns early when the value is unchanged, yet its fraction may have moved: value 5
        // goes from 0.5 to 0.25 when the maximum rises from 10 to 20.
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        // The bounds are put in order because Math.Clamp throws when the minimum exceeds the
        // maximum.
        var min = MathF.Min(_minValue, _maxValue);
        var max = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, min, max);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) return;
        _value = clamped;
        // Value and anchors are updated before the event, so listeners read the new state.
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (_fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill grows from the far end when reversed: at 0.25 it spans 0.75 to 1.
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Both anchors meet at one point along the axis, while across it they stay at 0 and 1.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
