namespace Platform;

/// <summary>
/// The base of controls: it follows the pointer (over, pressed) and its interactable flag and those of
/// the canvas groups above it, and tints its target graphic for the resulting state, in real time.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeElapsed;
    private bool _fading;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; usually the control's background image.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState { get; private set; } = SelectionState.Normal;

    public RectTransform RectTransform => RectTransformLookup.RectOf(this);

    /// <summary>Whether it reacts to the pointer: interactable, live, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    protected internal override void WhenCreated()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void WhenEnabled() => ApplyState(instant: true);

    protected internal override void WhenDisabled()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        if (TargetGraphic != null) TargetGraphic.StateTint = Color.White;
    }

    protected internal override void WhenUpdate() => ApplyState(instant: false);

    private void ApplyState(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        var target = Colors.For(state);
        if (state != CurrentState || target != _tintTo || instant)
        {
            CurrentState = state;
            _tintFrom = TargetGraphic?.StateTint ?? target;
            _tintTo = target;
            _fadeElapsed = 0f;
            _fading = !instant && Colors.FadeDuration > 0f;
        }
        if (TargetGraphic == null) return;
        if (!_fading)
        {
            TargetGraphic.StateTint = _tintTo;
            return;
        }
        _fadeElapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_fadeElapsed / Colors.FadeDuration, 0f, 1f);
        TargetGraphic.StateTint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1f) _fading = false;
    }
}
