/*
 * Holds sizes that the layout weighs against those of the other elements on the same object, and
 * asks for a rebuild when one changes. The setters skip equal values, so assigning the same size
 * every frame queues nothing. The values are fixed inputs, which is why both calculation methods
 * are empty.
 */
namespace Platform;

/// <summary>Overrides the sizes an object offers to its layout group (below 0: no override), or takes it out of the layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;
    /// <summary>
    /// Higher than the 0 that Image and LayoutGroup report, so a size set here wins over theirs by
    /// default, while -1 leaves theirs in force.
    /// </summary>
    private int _layoutPriority = 1;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout == value) return;
            _ignoreLayout = value;
            MarkDirty();
        }
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set
        {
            if (_layoutPriority == value) return;
            _layoutPriority = value;
            MarkDirty();
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected internal override void WhenEnabled() => MarkDirty();
    protected internal override void WhenDisabled() => MarkDirty();

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // The mark climbs to the layout groups above. With no group directly above and no active
        // controller on this object it is dropped.
        if (GetComponent<RectTransform>() is { } rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
