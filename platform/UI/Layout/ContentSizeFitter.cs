/*
 * Sets its object's own rectangle to the minimum or preferred size its layout elements report, one
 * axis at a time. LayoutRebuilder calls it once the inputs of that axis are calculated and before
 * the groups on the same object place their children. A new mode, a size change, or being enabled
 * or disabled asks for a rebuild.
 */
namespace Platform;

/// <summary>Sizes its own rectangle to what its layout elements ask for (a list's content, a label).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, IRectTransformDimensionsChangeHandler
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }
    public FitMode VerticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <summary>
    /// If the resize in Fit raises this during a rebuild, the mark is ignored, so the fitter does
    /// not queue itself again.
    /// </summary>
    public void OnRectTransformDimensionsChange() => SetDirty();

    protected internal override void WhenEnabled() => SetDirty();
    protected internal override void WhenDisabled() => SetDirty();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rect = RectTransformLookup.RectOf(this);
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value) return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        if (GetComponent<RectTransform>() is { } rect) LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
