namespace Platform;

/// <summary>
/// Anything a canvas draws for a rectangle: images, raw images, labels. It adds its draw commands in
/// its rectangle's own space and, as a raycast target, catches the pointer over its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    /// <summary>The tint; its alpha multiplies with the canvas groups above.</summary>
    public virtual Color Color { get => _color; set => _color = value; }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f)); }

    /// <summary>Catches the pointer (and so keeps it from what lies behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control's state lays over the colour (hover, pressed, disabled), multiplied at drawing.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => RectTransformLookup.RectOf(this);

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Whether a screen point hits this graphic; by default anywhere in its rectangle.</summary>
    public virtual bool Raycast(Rect localRect, System.Numerics.Vector2 localPoint) => localRect.Contains(localPoint);

    /// <summary>Adds this graphic's draw commands; <paramref name="context"/> maps its own space to the screen.</summary>
    protected internal abstract void Draw(in UiDrawContext context);

    /// <summary>Asks the layout around this graphic to be rebuilt (its preferred size changed).</summary>
    protected void SetLayoutDirty()
    {
        if (SceneObject?.GetComponent<RectTransform>() is { } rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    protected internal override void WhenCreated()
    {
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
    }

    protected internal override void WhenEnabled() => SetLayoutDirty();

    protected internal override void WhenDisabled() => SetLayoutDirty();
}
